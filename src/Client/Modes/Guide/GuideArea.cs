/*
 * Registers the layouts of the guide's scene and its two popups, each under the scene name its own
 * class declares.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The guide's popups.</summary>
public sealed class GuideArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<GuideScene>(GuideScene.SceneName);
        Layouts.Register<GuidePopupReward>(GuidePopupReward.SceneName);
        Layouts.Register<GuidePopupLink>(GuidePopupLink.SceneName);
    }
}
