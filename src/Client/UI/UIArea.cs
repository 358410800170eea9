/*
 * Ties the names of the shared popup scenes to the classes that lay them out, and builds the
 * helpers that live under the boot object. Register covers what is opened by name, such as the
 * link popup through its Show, while AddManagers builds its two objects directly.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.UI;

/// <summary>The toast and the popups that every screen uses.</summary>
public sealed class UIArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<Notice>(Notice.SceneName);
        Layouts.Register<CommonPopupScene>(CommonPopupScene.SceneName);
        Layouts.Register<CommonBigPopupScene>(CommonBigPopupScene.SceneName);
        Layouts.Register<CautionPopupScene>(CautionPopupScene.SceneName);
        Layouts.Register<HelpPopupScene>(HelpPopupScene.SceneName);
        Layouts.Register<CommonCouponPopupScene>(CommonCouponPopupScene.SceneName);
        // One class serves several scene names here, so each name gets an entry of its own.
        foreach (var name in CommonSlotPopupScene.SceneNames)
            Layouts.Register<CommonSlotPopupScene>(name);
        // SceneName of the web popups changes with the page asked for last, so both register under
        // their constants instead.
        Layouts.Register<CommonWebviewPopupScene>(CommonWebviewPopupScene.PlainSceneName);
        Layouts.Register<CommonWebviewCheckPopupScene>(CommonWebviewCheckPopupScene.CheckSceneName);
        Layouts.Register<NoticeInformationPopupScene>(NoticeInformationPopupScene.SceneName);
        Layouts.Register<EventInformationPopupScene>(EventInformationPopupScene.SceneName);
        Layouts.Register<GameClosePopupScene>(GameClosePopupScene.SceneName);
        Layouts.Register<QuestionnairePopupScene>(QuestionnairePopupScene.SceneName);
        Layouts.Register<ErrorReportPopupScene>(ErrorReportPopupScene.SceneName);
        Layouts.Register<HelpTutorialPopupScene>(HelpTutorialPopupScene.SceneName);
        Layouts.Register<CommonLinkPopupScene>(CommonLinkPopupScene.SceneName);
        Layouts.Register<CharacterArrangePopupScene>(CharacterArrangePopupScene.SceneName);
        Layouts.Register<EquipmentArrangePopupScene>(EquipmentArrangePopupScene.SceneName);
        Layouts.Register<StigmaArrangePopupScene>(StigmaArrangePopupScene.SceneName);
        Layouts.Register<ItemInfoPopupScene>(ItemInfoPopupScene.SceneName);
        Layouts.RegisterTemplate<EpisodeDisplayer>(EpisodeDisplayer.TemplatePath);
        // Adds a handler, so a second call of Register would subscribe the notice twice.
        SceneCatalogue.Missing += Notice.DisplayUnavailable;
    }

    public override void AddManagers(SceneObject boot)
    {
        // The sheet turns the touch flags in Defines on when it wakes and off when it is
        // destroyed, and TouchTracker ignores drags while its flag is off.
        Build<TouchTrackPad>().Object.SetParent(boot);
        Build<SystemInfoDisplayer>().Object.SetParent(boot);
    }
}
