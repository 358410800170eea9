/*
 * Binds six screen and popup classes to their scene names through Layouts. The mode's own
 * SceneLoader calls use the same constants, so each name has to be registered here under the value
 * those calls load.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The dispatch mode's screens and popups.</summary>
public sealed class DispatchArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<DispatchModeScene>(DispatchModeScene.SceneName);
        Layouts.Register<DispatchBattleScene>(DispatchBattleScene.SceneName);
        Layouts.Register<DispatchPopupSuccess>(DispatchPopupSuccess.SceneName);
        Layouts.Register<DispatchPopupRewardList>(DispatchPopupRewardList.SceneName);
        Layouts.Register<DispatchPopupMileage>(DispatchPopupMileage.SceneName);
        Layouts.Register<DispatchPopupMileageResult>(DispatchPopupMileageResult.SceneName);
    }
}
