/*
 * Opens the start screen through OpenStartScreen, which holds it under the terms popup, and then
 * checks its carousel, its wait setting, its version text and its log. The carousel and the wait
 * are read from live scene objects, while choices kept between screens are read from PrefsStore.
 * One further test needs no start screen and follows the comic book's exit to the lobby.
 */
namespace Quillane.Client.Tests.Startup;

/// <summary>The start screen while its terms wait to be accepted, so that nothing signs in.</summary>
public sealed class StartScreenTests : GameTest
{
    [Fact]
    public void The_carousel_leaves_out_rows_without_an_id_and_turns_to_a_random_card_of_its_own()
    {
        var carousel = OpenStartScreen();
        Assert.All(carousel.Datas, row => Assert.True(row.ID > 0));
        Assert.Equal(carousel.Datas.Count, carousel.m_CoverFlow.Covers.Count);
        // Assert.InRange accepts both ends, so the upper bound is lowered by one:
        // FirstDragIndexMax itself is not a valid index.
        Assert.InRange(
            carousel.FirstDragIndex,
            CoverFlowCarousel.FirstDragIndexMin,
            CoverFlowCarousel.FirstDragIndexMax - 1
        );

        // The waiting time grows with the random index, because a farther card takes longer to
        // reach: index 15 gets 3.5 seconds, index 60 gets 5.
        Host.Run(carousel.FirstDragIndex / 30f + 3);

        Assert.Equal(carousel.FirstDragIndex, carousel.m_CoverFlow.CurrentIndex);
        var shown = carousel.Datas[carousel.FirstDragIndex];
        Assert.Contains(CoverFlowCarousel.FindSystemString(shown.Name), Texts);
        Assert.Contains(shown.NameEng, Texts);
    }

    [Fact]
    public void Checking_the_wait_twice_leaves_it_as_it_was()
    {
        OpenStartScreen();
        var waiting = SceneDirector.FindAll<CoverWaiting>()[0];
        var before = PrefsStore.GetInt(CoverWaiting.CoverWaitingKey);

        waiting.OnClickCheck();
        Assert.NotEqual(before, PrefsStore.GetInt(CoverWaiting.CoverWaitingKey));
        waiting.OnClickCheck();

        Assert.Equal(before, PrefsStore.GetInt(CoverWaiting.CoverWaitingKey));
        // The stored number counts as checked when it is above zero, and the component's own flag
        // has to agree with it.
        Assert.Equal(before > 0, waiting.CheckValue);
    }

    [Fact]
    public void Before_the_first_sign_in_the_terms_screen_shows_the_builds_own_version()
    {
        Defines.ServerInfomations.Version = "";
        OpenStartScreen();
        Assert.Contains($"Client Version : {CustomAssets.Current.Version}", Texts);
    }

    /// <summary>A screen without music of its own lets the music play on, and asks the loader for no empty path.</summary>
    [Fact]
    public void The_start_screen_without_music_of_its_own_logs_no_empty_path()
    {
        OpenStartScreen();
        Assert.DoesNotContain(Logged, line => line.Contains("resourcesPath is empty", StringComparison.Ordinal));
    }

    [Fact]
    public void The_comic_book_leaves_for_the_lobby()
    {
        AddScreens(SceneLoader.LobbySceneName);
        new SceneObject("Comic").Add<ComicBookEventController>().MoveToMainLobby();
        Settle();
        Assert.Equal([SceneLoader.LobbySceneName], OpenScenes);
    }

    /// <summary>
    /// The agreement is reset before the scene opens, since the terms popup has to be up for
    /// nothing to sign in. The assertion stops a test early if the popup did not come.
    /// </summary>
    CoverFlowCarousel OpenStartScreen()
    {
        PrefsStore.SetInt("UserAgreements", 0);
        Defines.CountryCode = "jp";
        Open(CoverFlowScene.SceneName);
        Assert.Contains(ClausePopup.SceneName, OpenScenes);
        return SceneDirector.FindAll<CoverFlowCarousel>()[0];
    }
}
