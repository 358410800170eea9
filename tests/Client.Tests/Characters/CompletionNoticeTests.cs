using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Characters;

public sealed class CompletionNoticeTests : GameTest
{
    [Fact]
    public void A_finished_mission_is_named_once_and_a_step_beyond_the_guide_counts_as_none()
    {
        DataStorage.Store.Set(new MissionAchieveData { ID = 20001, Name = "Clear ten stages" });
        Networker.Data.Store(DataKeys.GuideCompleteId, 2001);
        Networker.Data.Store(DataKeys.MissionCompleteId, 20001);

        Assert.Equal(0, CompletePopupManager.CompleteGuideID);
        CompletePopupManager.DoComplete();
        Host.Run(2);

        Assert.Contains("< Clear ten stages >", Texts);
        Assert.Contains("Mission complete", Texts);
        Assert.Equal(
            (0, 0),
            (Networker.Data.Find(DataKeys.MissionCompleteId), Networker.Data.Find(DataKeys.GuideCompleteId))
        );

        CompletePopupManager.DoComplete();
        Host.Run(4);
        Assert.DoesNotContain(CompletePopup.SceneName, OpenScenes);
    }

    [Fact]
    public void The_banner_stays_in_the_resource_bars_strip()
    {
        DataStorage.Store.Set(new MissionAchieveData { ID = 20001, Name = "Clear ten stages" });
        Networker.Data.Store(DataKeys.MissionCompleteId, 20001);

        CompletePopupManager.DoComplete();
        Host.Run(1.5f);

        var banner = Widget.Of(SceneDirector.FindObject("CompleteBanner")!)!.ScreenRect;
        Assert.InRange(banner.Y, Screen.Height - Space.TopBar, Screen.Height);
        Assert.InRange(banner.MaxY, Screen.Height - Space.TopBar, Screen.Height);
    }
}
