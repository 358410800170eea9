namespace Quillane.Client.Modes;

/// <summary>The abyss's list of levels, where its battles start from and return to.</summary>
public partial class AbyssModeScene : CommonScene
{
    public const string SceneName = "AbyssMode";
}
