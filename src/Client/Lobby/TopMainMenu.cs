namespace Quillane.Client.Lobby;

/// <summary>The resource bar over most screens.</summary>
public sealed partial class TopMainMenu : MonoBase
{
    /// <summary>Raised when the player's level, currencies or counts may have changed.</summary>
    public static event Action? InformationChanged;

    public static void UpdateInformation() => Log.Raise(InformationChanged);
}
