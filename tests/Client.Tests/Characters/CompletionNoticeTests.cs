using Quillane.Client.Core;
using Quillane.Client.Lobby;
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

    /// <summary>
    /// A reply that two handlers both announce, as a sweep's is, shows its step's banner once: each call asked for the
    /// banner, and the second opened another over the first, the step already shown.
    /// </summary>
    [Fact]
    public void One_steps_completion_announced_twice_shows_one_banner()
    {
        DataStorage.Store.Set(new GuideData { ID = 103, Name = "Win battles" });
        Defines.UseGuide = true;
        Networker.Data.Store(DataKeys.GuideCompleteId, 103);

        CompletePopupManager.DoComplete();
        CompletePopupManager.DoComplete();
        Host.Run(2);

        Assert.Single(OpenScenes, scene => scene == CompletePopup.SceneName);
        Assert.Contains("< Win battles >", Texts);
    }

    /// <summary>
    /// Where a resource bar shows, the banner comes below it, so that the figures that the finished work changed stay
    /// in sight; where none shows, in its strip, clear of what the screen shows below.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_leaves_the_resource_bar_in_sight(bool barShown)
    {
        DataStorage.Store.Set(new MissionAchieveData { ID = 20001, Name = "Clear ten stages" });
        Networker.Data.Store(DataKeys.MissionCompleteId, 20001);
        if (barShown)
            Kit.Build<TopMainMenu>().Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);

        CompletePopupManager.DoComplete();
        Host.Run(1.5f);

        // Screen heights run up: the bar's strip is the top Space.TopBar of the screen.
        var banner = Widget.Of(SceneDirector.FindObject("CompleteBanner")!)!.ScreenRect;
        var strip = Screen.Height - Space.TopBar;
        if (barShown)
        {
            Assert.True(banner.MaxY <= strip - Space.Tiny, $"The banner {banner} lies over the bar above {strip}.");
            Assert.True(banner.Y >= strip - 2 * Space.TopBar, $"The banner {banner} is far below the bar.");
        }
        else
        {
            Assert.InRange(banner.Y, strip, Screen.Height);
            Assert.InRange(banner.MaxY, strip, Screen.Height);
        }
        Assert.Empty(WidgetQuery.Problems());
    }
}
