using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The cut-in and the result popup that every growth action ends with.</summary>
public sealed class GrowthPresentationArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CharacterGrowIllustScene>(CharacterGrowIllustScene.GrowSceneName);
        Layouts.Register<GrowResultPopupScene>(GrowResultPopupScene.SceneName);
    }
}
