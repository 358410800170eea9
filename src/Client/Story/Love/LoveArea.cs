using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Story;

/// <summary>Love mode's screens, its popup and the backgrounds that its love levels name.</summary>
public sealed class LoveArea : GameArea
{
    /// <summary>The places behind a heroine, by the love levels of <see cref="AttractExpData.AttractBG"/>.</summary>
    static readonly string[] BackgroundPlaces = ["lounge", "terrace", "sky", "forest", "city_night"];

    public override void Register()
    {
        Layouts.Register<LoveCharacterListScene>(LoveCharacterListScene.SceneName);
        SceneLoader.SceneParams[LoveCharacterListScene.SceneName] = LoveCharacterListScene.Info;
        Layouts.Register<LoveModeScene>(LoveModeScene.SceneName);
        SceneLoader.SceneParams[LoveModeScene.SceneName] = LoveModeScene.Info;
        Layouts.Register<LovePopupStigmata>(LovePopupStigmata.SceneName);
        foreach (var place in BackgroundPlaces)
            Templates.Register($"LoveBackgrounds/{place}", () => Background(place));
    }

    static SceneObject Background(string place) =>
        Kit.Group(Kit.Backdrop($"Backdrops/{place}"), Kit.Scrim(Anchor.Bottom, 520)).Cover().Named($"love_bg_{place}");
}
