namespace Quillane.Client;

/// <summary>
/// One area's entry in the game. Every class derived from this in the game's own assembly is found and run when the
/// game starts, so no list names them; an area from outside it, such as the developer tools, comes in the host's
/// <see cref="GameOptions.Areas"/>.
/// </summary>
public abstract class GameArea
{
    /// <summary>Registers the area's scenes and templates.</summary>
    public virtual void Register() { }

    /// <summary>Adds the area's managers to the object that lives for the whole run. None has woken yet.</summary>
    public virtual void AddManagers(SceneObject boot) { }
}
