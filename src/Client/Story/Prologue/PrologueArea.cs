using Quillane.Client.Theme;

namespace Quillane.Client.Story;

/// <summary>The story halves of the prologue and the tutorial popup of its battle.</summary>
public sealed class PrologueArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<PrologueScene>(PrologueScene.SceneName);
        Layouts.Register<PrologueFinishScene>(PrologueFinishScene.FinishSceneName);
        Layouts.Register<ProloguePopupScene>(ProloguePopupScene.SceneName);
    }
}
