/*
 * Signs a prepared account in to a local server, opens the dispatch scene and checks what the
 * player would see and tap. Most tests go through EnterDispatch, which waits for the city's info,
 * then find components with Find or SceneDirector.FindAll, drive them by clicks or direct calls,
 * let frames run so that the layout catches up, and compare rectangles on the screen. Tests that
 * need a team already away sign in with the Dispatched account instead. The countdown test works
 * on a DispatchTime alone and opens no screen.
 */
using Quillane.Client.Characters;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.LocalServer;
using Quillane.LocalServer.Prepared;
using DispatchState = protocols.DispatchState;

namespace Quillane.Client.Tests.SideModes;

/// <summary>The dispatch screen and its formation against the local server.</summary>
public sealed class DispatchScreenTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the constructor runs before each
    /// one, the countdown test included.
    /// </summary>
    readonly GameServer _server;

    public DispatchScreenTests() => _server = Preparing(() => StartServer());

    /// <summary>
    /// Returns only once the city's info is there, because callers dereference Info without a
    /// check; if it does not come, the test fails here and not at a later null.
    /// </summary>
    void EnterDispatch()
    {
        SignIn(_server, PreparedAccount.Veteran);
        Open(DispatchModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Find<DispatchCity>()?.Info is not null));
    }

    /// <summary>
    /// Goes through the roots of the scenes in order and takes the first match; OfType drops the
    /// nulls of roots that have no T, so the result is null when no root has one.
    /// </summary>
    static T? Find<T>()
        where T : Component =>
        SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .Select(root => root.GetInChildren<T>())
            .OfType<T>()
            .FirstOrDefault();

    /// <summary>
    /// Touching edges count as inside and there is no tolerance: an inner MaxX of 100 fits an outer
    /// MaxX of 100, but 100.1 does not.
    /// </summary>
    static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.MaxX <= outer.MaxX && inner.Y >= outer.Y && inner.MaxY <= outer.MaxY;

    [Fact]
    public void The_covered_fast_clear_of_a_city_without_a_team_asks_nothing()
    {
        EnterDispatch();
        // Pins the precondition: the city must be Ready, with no team away, or a missing popup
        // would say nothing about this case.
        Assert.Equal(DispatchState.Ready, Find<DispatchCity>()!.Info!.City.CityState);

        Click("DisableFastClear");

        Assert.DoesNotContain("SellPopupScene", OpenScenes);
    }

    [Fact]
    public void Every_country_name_reads_at_its_full_size_locked_or_open()
    {
        EnterDispatch();
        Settle();
        var buttons = SceneDirector.FindAll<DispatchCountryButton>();
        var locked = buttons.Where(button => button.Info?.CountryState == DispatchState.Locked).ToList();

        Assert.NotEmpty(locked);
        // At least one locked name must have several words, so that the sample holds a name long
        // enough to be a fair trial.
        Assert.Contains(locked, button => button.m_LockNameText.Text.Contains(' '));
        // A locked button is judged by its lock label and an open one by its country label; a
        // fitted size below the font size would mean that the text was shrunk.
        Assert.All(
            buttons.Select(button => locked.Contains(button) ? button.m_LockNameText : button.m_CountryNameText),
            name => Assert.Equal(name.FontSize, name.FittedFontSize)
        );
    }

    [Fact]
    public void Every_locked_country_sets_its_level_and_price_at_one_height_whatever_the_lines_of_its_name()
    {
        EnterDispatch();
        Settle();
        var locked = SceneDirector
            .FindAll<DispatchCountryButton>()
            .Where(button => button.Info?.CountryState == DispatchState.Locked)
            .ToList();
        // Both kinds of name, broken over lines and on one line, must be present, or equal heights
        // would prove nothing about the effect of a line break.
        Assert.Contains(locked, button => button.m_LockNameText.ProcessedText.Contains('\n'));
        Assert.Contains(locked, button => !button.m_LockNameText.ProcessedText.Contains('\n'));

        foreach (
            var part in new Func<DispatchCountryButton, SceneObject>[] { b => b.m_ConditionText.Object, b => b.m_Price }
        )
        {
            var heights = locked.Select(button => Widget.Of(part(button)).ScreenRect.Center.Y).ToList();
            // Heights are compared with the first button's, with half a unit allowed: 200 and
            // 200.4 pass, 200 and 200.6 fail.
            Assert.All(heights, height => Assert.Equal(heights[0], height, 0.5f));
        }
    }

    [Fact]
    public void An_open_country_holds_its_pin_name_and_collect_mark_within_its_button()
    {
        EnterDispatch();
        var open = SceneDirector
            .FindAll<DispatchCountryButton>()
            .Where(button => button.Info?.CountryState is not (null or DispatchState.Locked))
            .ToList();
        Assert.NotEmpty(open);
        // Forces the completed state on each open button, so that the collect mark is laid out
        // together with the pin and the name before the problems are gathered.
        foreach (var button in open)
            button.UpdateTimeObject(isComplete: true);
        Settle();

        // Only problems that name the button's type count here; those of other widgets do not fail
        // this test.
        Assert.DoesNotContain(WidgetQuery.Problems(), problem => problem.Contains(nameof(DispatchCountryButton)));
    }

    [Fact]
    public void The_city_panel_comes_into_sight_with_its_values_as_the_globe_ends_its_turn()
    {
        SignIn(_server, PreparedAccount.Veteran);
        SceneLoader.LoadLevel(DispatchModeScene.SceneName);
        var framesInSight = 0;

        // The check sits inside the wait's condition, so it is made at each evaluation while the
        // scene loads, and a failed assertion ends the test at the first bad frame.
        Assert.True(
            Host.RunUntil(() =>
            {
                if (Find<DispatchCityDetail>() is not { } detail)
                    return false;
                if (detail.Object.FindInTree("CityDetail")!.ActiveInTree)
                {
                    framesInSight++;
                    Label[] values =
                    [
                        detail.m_CityNameText,
                        detail.m_LimitPowerText,
                        detail.m_ClearTimeText,
                        detail.m_BigSuccessRateText,
                    ];
                    Assert.All(values, value => Assert.NotEmpty(value.Text));
                }
                // Loaded info alone is not enough: without a frame in sight the loop above would
                // have checked no values and the test would pass emptily.
                return Find<DispatchCity>()?.Info is not null && framesInSight > 0;
            })
        );
    }

    [Fact]
    public void A_city_on_a_mission_says_so_on_one_line_with_its_dots_after_the_words()
    {
        EnterDispatch();
        var item = SceneDirector.FindAll<DispatchCityItem>().First();
        // Sets the state on the row's display directly, so the test needs no city that is really
        // on a mission.
        item.m_Proceed.DisplayState(DispatchState.Proceeding);
        Host.Run(1.2f);

        var (words, dots) = (item.m_Proceed.m_Text, item.m_Proceed.m_Dot.Get<Label>()!);
        Assert.Equal("dispatch_ing".FindDescription(), words.Text);
        Assert.DoesNotContain('\n', words.ProcessedText);
        Assert.Equal(words.FontSize, words.FittedFontSize);
        Assert.NotEmpty(dots.Text);
        var (said, running) = (LettersOnScreen(words), LettersOnScreen(dots));
        // The gap runs from the right edge of the words to the left edge of the dots; a negative
        // value would mean that they overlap.
        Assert.InRange(running.X - said.MaxX, 0, Space.Tiny);
        Assert.Equal(said.MaxY, running.MaxY, 2f);
        Assert.True(Holds(Widget.Of(item.Object).ScreenRect, running), "the dots run off the city's card");
    }

    [Fact]
    public void The_supply_gauge_keeps_its_size_clear_of_the_globe_once_its_box_is_ready()
    {
        EnterDispatch();
        Settle();
        var mileage = Find<DispatchMileage>()!;
        var globe = Widget.Of(Find<DispatchGlobe>()!.Object.FindInTree("Axis")!).ScreenRect;
        // Measures the gauge at zero first, as the baseline that the width at 100 is compared
        // with.
        mileage.ApplyMileage(0);
        Settle();
        var resting = Widget.Of(mileage.Object.FindInTree("Mileage")!).ScreenRect;

        mileage.ApplyMileage(100);
        Settle();

        var ready = Widget.Of(mileage.Object.FindInTree("Mileage")!).ScreenRect;
        Assert.True(mileage.m_CompleteEffect.ActiveInTree);
        Assert.Equal(resting.Width, ready.Width, 0.5f);
        // The panel must start at or beyond the globe's right edge; with the globe ending at 400
        // and the panel starting at 390, the message reports 10.
        Assert.True(ready.X >= globe.MaxX, $"the gauge's panel reaches {globe.MaxX - ready.X} over the globe");
        var badge = mileage.m_CompleteEffect.GetInChildren<Label>()!;
        Assert.Equal(badge.FontSize, badge.FittedFontSize);
        Assert.True(Holds(ready, LettersOnScreen(badge)), "the ready badge runs off the panel");
    }

    [Fact]
    public void Auto_formation_replaces_the_picks_with_the_strongest_team_of_distinct_heroines()
    {
        EnterDispatch();
        Click("MainButton");
        Assert.True(Host.RunUntil(() => DispatchBattleScene.Instance is not null));
        Settle();
        var list = Find<DispatchBattleList>()!;
        var weakest = list.CharacterInformations.MinBy(info => info.CombatPower)!;
        var card = Find<DispatchBattleScene>()!
            .Object.GetAllInChildren<CharacterCard>()
            .First(card => card.CharacterInformation?.UniqueId == weakest.UniqueId);
        // Picks the weakest heroine by hand, so that the auto button has a choice to replace; her
        // absence from the team is asserted below.
        list.OnCardClick(card);

        Click("AutoButton");

        var team = Find<DispatchBattleDeck>()!
            .Deck.DeckCards.Select(slot => slot.CharacterInfo)
            .OfType<CharacterInformation>()
            .ToList();
        var versions = list
            .CharacterInformations.Select(info => info.CharacterData!.VersionCharIndex)
            .Distinct()
            .Count();
        // With no more heroines than slots, the weakest might have to be in the team, and leaving
        // her out would prove nothing.
        Assert.True(versions > DispatchDefine.ZedazarCount, "the account should offer more heroines than a team holds");
        Assert.Equal(DispatchDefine.ZedazarCount, team.Count);
        Assert.Equal(team.Count, team.DistinctBy(info => info.UniqueId).Count());
        // Distinct unique ids are not enough, since two cards with different ids can share a
        // VersionCharIndex and so be the same heroine.
        Assert.Equal(team.Count, team.DistinctBy(info => info.CharacterData!.VersionCharIndex).Count());
        Assert.DoesNotContain(team, info => info.UniqueId == weakest.UniqueId);
        var preferred = DispatchBattleScene.CityItemInfo!.City.ReqcharDatasetId.FindCharacterData()!.VersionCharIndex;
        // The city's requested heroine must take the first slot, but only if the account has her;
        // otherwise the order is not checked.
        if (list.CharacterInformations.Any(info => info.CharacterData!.VersionCharIndex == preferred))
            Assert.Equal(preferred, team[0].CharacterData!.VersionCharIndex);
    }

    [Fact]
    public void A_countdown_of_hours_lowered_each_frame_keeps_to_the_second()
    {
        var time = new DispatchTime();
        const string key = "DispatchCountryTimeKey1";
        time.RegisterTime(key, 12 * 3600 + 60);

        // Takes 2,592,000 frames of 1/60 s, or 43,200 s, from 43,260 s, which leaves 60 s.
        // Subtracting from a single-precision total would drift: near 43,260 its steps are 1/256
        // s, so each frame would take off 0.015625 s instead of 0.016667 s, about 225 s short
        // after one hour of frames.
        for (var frame = 0; frame < 12 * 3600 * 60; frame++)
            time.UpdateRestTime(1f / 60);

        Assert.InRange(time.FindTimeSecond(key), 59.5, 60.5);
    }

    [Fact]
    public void The_return_banner_goes_once_the_team_is_collected()
    {
        SignIn(_server, PreparedAccount.Dispatched);
        Open(DispatchModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Find<DispatchCity>()?.Info is not null));
        var scene = Find<DispatchModeScene>()!;
        var away = Networker
            .Data.Find(DataKeys.DispatchCities)
            .First(city => city.CityState == DispatchState.Proceeding);
        // As the country's countdown raises it when the team is back.
        scene.Alarm.End(away.CityId);
        // Proves that the banner is up first, so that its absence at the end can be put down to
        // the collection.
        Assert.True(scene.Alarm.m_Body.ActiveInTree);

        scene.RequestComplete(away.CityId, isFast: true);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(DispatchPopupSuccess.SceneName)));

        Assert.False(scene.Alarm.m_Body.ActiveInTree);
    }

    /// <summary>
    /// From the first frame that shows a city whose team is away, at the screen's start and at a choice of the city
    /// again, "Finish now" names the price of the time left and the main button calls the team back.
    /// </summary>
    [Fact]
    public void Finish_now_names_the_price_of_the_time_left_in_every_frame_that_shows_a_team_away()
    {
        SignIn(_server, PreparedAccount.Dispatched);
        Open(DispatchModeScene.SceneName);
        var framesShown = 0;

        // Serves as a wait condition that also asserts. Calls that find no team away, or the fast
        // clear still covered, return false and are not counted; each other call checks both
        // texts, and the third returns true.
        bool PriceShown()
        {
            if (
                Find<DispatchButtons>() is not { } buttons
                || Find<DispatchCity>()?.Info is not { City.CityState: DispatchState.Proceeding }
                || buttons.m_DisableFastClear.ActiveInTree
            )
                return false;
            framesShown++;
            Assert.NotEqual("0", buttons.m_FastClearPriceText.Text);
            Assert.Equal("dispatch_cancel".FindDescription(), buttons.m_MainButtonText.Text);
            return framesShown >= 3;
        }

        Assert.True(Host.RunUntil(PriceShown));
        var scene = Find<DispatchModeScene>()!;
        scene.ClickCity();
        framesShown = 0;
        // Called straight after the choice with no frame run between, so a count of 1 proves that
        // the buttons are already right; the result, false below three, is ignored. The wait that
        // follows needs two more.
        PriceShown();
        Assert.Equal(1, framesShown);
        Assert.True(Host.RunUntil(PriceShown));
    }

    /// <summary>A city whose team is away offers to finish now at its price and to call the team back, within the screen.</summary>
    [Fact]
    public void The_buttons_of_a_city_on_a_mission_stand_within_the_screen()
    {
        SignIn(_server, PreparedAccount.Dispatched);
        Open(DispatchModeScene.SceneName);
        Assert.True(Host.RunUntil(() => Find<DispatchCity>()?.Info is not null));
        var away = SceneDirector
            .FindAll<DispatchCityItem>()
            .Select(item => item.Info)
            .First(info => info?.City.CityState == DispatchState.Proceeding);
        var buttons = Find<DispatchButtons>()!;
        // Hands the away city's info to the buttons directly, whichever city the screen has
        // chosen, then steps two frames before measuring.
        buttons.ApplyInfo(away);
        Host.Step(2);

        Assert.Equal("dispatch_cancel".FindDescription(), buttons.m_MainButtonText.Text);
        Assert.NotEqual("0", buttons.m_FastClearPriceText.Text);
        Assert.Empty(WidgetQuery.Problems());
        var footer = Widget.Of(buttons.Object).ScreenRect;
        // The footer may be at most as wide as the screen less one margin on each side.
        Assert.InRange(footer.Width, 0, Screen.Width - 2 * Space.Margin);
    }
}
