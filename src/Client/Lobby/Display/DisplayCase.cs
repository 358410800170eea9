namespace Quillane.Client.Lobby;

/// <summary>The stands of the lobby display, which show the first deck's heroines.</summary>
public partial class DisplayCase : Script
{
    /// <summary>The stand that faces the player; a saved deck starts again from the first.</summary>
    public static int CurrentIndex { get; set; }
}
