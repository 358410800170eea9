namespace Quillane.Client.Lobby;

/// <summary>What belongs to one tab of the friends screen: its new mark and the count area under its list.</summary>
public sealed class TabElement
{
    public SceneObject NewMark = null!;
    public SceneObject BottomSection = null!;
    public Label PresentCountText = null!;
    public Label MaxCountText = null!;
}
