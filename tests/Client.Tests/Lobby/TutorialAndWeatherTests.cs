/*
 * Covers how the tutorials choose, start and lock things, how the weather state is chosen from two
 * web answers, and the steps of the level count. Tutorial tests first store table rows and player
 * data, then call InitData, which works out the current tutorial from them; popup tests store
 * event rows, show the popup and run the host until it has acted. Tables, player data and Defines
 * are shared static state, so the order of storing and initialising matters.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Engine.Rendering;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Tests.Lobby;

public sealed class TutorialAndWeatherTests : GameTest
{
    static TutorialManager Tutorials => TutorialManager.Instance!;

    /// <summary>
    /// Also sets the player's level to 3, so a test that needs another level must store it after
    /// this call.
    /// </summary>
    void Flow(params TutorialFlowData[] rows)
    {
        DataStorage.Store.Set(rows);
        Networker.Data.Store(DataKeys.UserLevel, 3);
    }

    /// <summary>
    /// With nothing cleared every edition starts at 103. Once 103 is cleared, "tw" follows the
    /// row's NextID to 110, "jp" goes to 105 although the row names 110, and "kr" has nothing
    /// further and gives 0.
    /// </summary>
    [Theory]
    [InlineData("jp", new int[0], 103)]
    [InlineData("tw", new int[0], 103)]
    [InlineData("kr", new int[0], 103)]
    [InlineData("jp", new[] { 101, 104, 103 }, 105)]
    [InlineData("tw", new[] { 101, 104, 103 }, 110)]
    [InlineData("kr", new[] { 101, 104, 103 }, 0)]
    public void The_current_tutorial_follows_the_cleared_ones_by_edition(string edition, int[] cleared, int current)
    {
        Defines.CountryCode = edition;
        Flow(new() { ID = 103, NextID = 110 }, new() { ID = 105 }, new() { ID = 110 });
        Networker.Data.Store(DataKeys.TutorialIds, cleared);

        Tutorials.InitData();

        Assert.Equal(current, Tutorials.CurrentTutorialID);
        // The cleared IDs were stored as 101, 104, 103 and are expected back in ascending order.
        if (edition == "jp" && cleared.Length > 0)
            Assert.Equal([101, 103, 104], Tutorials.ClearIDs);
    }

    [Fact]
    public void A_tutorial_waits_for_its_level_and_a_missing_row_ends_the_tutorials()
    {
        Flow(new TutorialFlowData { ID = 103, ConditionLevel = 5 });
        Networker.Data.Store(DataKeys.TutorialIds, []);
        Tutorials.InitData();
        Assert.Equal(0, Tutorials.CurrentTutorialID);
        Assert.Contains(Logged, line => line == "not yet user level : 3, needLevel : 5");

        // With 103 cleared, no stored row is left to follow it, so the current ID falls to 0 and
        // IsTutorial turns false.
        Networker.Data.Store(DataKeys.TutorialIds, [103]);
        Tutorials.InitData();
        Assert.Equal(0, Tutorials.CurrentTutorialID);
        Assert.False(Tutorials.IsTutorial());
    }

    [Fact]
    public void The_same_event_is_not_started_twice_in_a_row_and_only_the_first_place_of_a_scene_counts()
    {
        Flow(
            new TutorialFlowData
            {
                ID = 103,
                LoadScenes = ["Here", "Here", "There"],
                LoadEventIDs = [1, 2, 3],
            }
        );
        Networker.Data.Store(DataKeys.TutorialIds, []);
        Tutorials.InitData();

        // The first "Here" starts event 1, and the second asks for 1 again and is refused with the
        // log line. "There" starts 3, so the last "Here" differs from the latest event and is let
        // through, leaving the count of refusals at one. Event 2, listed for the second "Here", is
        // never reached.
        Tutorials.LoadSceneDelegate("Here");
        Tutorials.LoadSceneDelegate("Here");
        Assert.Single(Logged, line => line == "same tutorial id");
        Tutorials.LoadSceneDelegate("There");
        Tutorials.LoadSceneDelegate("Here");
        Assert.Single(Logged, line => line == "same tutorial id");
        Host.Run(1.5f);
        Assert.Equal(1, TutorialPopupScene.EventID);
        TutorialPopupScene.Hide();
        Host.Step(2);
        TakeErrors();
    }

    [Fact]
    public void The_guide_stands_in_front_of_her_box_and_covers_nothing_above_it()
    {
        DataStorage.Store.Set(
            new TutorialEventData
            {
                ID = 1,
                EventType = 1,
                EventID = 1,
            }
        );
        DataStorage.Store.Set(new TutorialEventDialogData { ID = 1, Dialogs = ["tutorial_10506_1"] });

        TutorialPopupScene.Show(1);
        // The guide appears some time after Show, so the test polls for her, then runs on for
        // another second before measuring.
        Assert.True(Host.RunUntil(() => Guide() is not null, 5));
        Host.Run(1);
        var popup = TutorialPopupScene.Instance!.Object;
        var box = Widget.Of(popup.GetInChildren<TutorialEventDialog>()!.m_DialogText.Object.Parent!).ScreenRect;
        var camera = popup.GetInChildren<Camera>()!;
        // The bone's position is projected through the popup's own camera, so that it can be
        // compared with the box's screen rectangle.
        var head = camera.WorldToScreen(Guide()!.FindBone("head")!.Position).XY;

        // Screen heights run up, so the head must lie below the box's top edge, and no further
        // than 176 to the right of its left edge.
        Assert.True(head.Y < box.MaxY && head.X < box.X + 176, $"the head at {head}, the box at {box}");
        TutorialPopupScene.Hide();
        Host.Step(2);
    }

    /// <summary>
    /// Gives null until the popup, its root and the skeleton all exist, which lets it serve as a
    /// polling condition.
    /// </summary>
    static SkeletonRenderer? Guide() =>
        TutorialPopupScene.Instance?.Object.FindInTree("GuideRoot")?.GetInChildren<SkeletonRenderer>();

    [Fact]
    public void The_guides_line_locks_the_battle_buttons_that_its_row_names()
    {
        var pressed = new List<string>();
        var buttons = new SceneObject(
            "Buttons",
            [.. new[] { "CloseButton", "AutoPlayButton" }.Select(name => new SceneObject(name))]
        );
        foreach (var child in buttons.Children)
            child.Add<Button>().Clicked.Add(() => pressed.Add(child.Name));
        buttons.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        // The squad's first battle: the guide's line names the tutorial's own targets.
        DataStorage.Store.Set(
            new TutorialEventData
            {
                ID = 1,
                EventType = 1,
                EventID = 1,
            }
        );
        // ObjName and SendMessage pick the object and the method that the line calls; nameof keeps
        // the method name in step with a rename.
        DataStorage.Store.Set(
            new TutorialEventDialogData
            {
                ID = 1,
                Dialogs = ["tutorial_10506_1"],
                ObjName = "TutorialBase",
                SendMessage = nameof(TutorialBase.BattleUIEnableAutoPlay),
            }
        );

        TutorialPopupScene.Show(1);
        Host.Run(0.5f);
        // Both click events are raised directly, without a pointer, so the lock has to stop
        // CloseButton's own handler; hiding the button would not be enough. Only AutoPlayButton is
        // recorded, and the refused press shows the error text instead.
        foreach (var child in buttons.Children)
            child.Get<Button>()!.Clicked.Invoke();
        Host.Step(2);

        Assert.Equal(["AutoPlayButton"], pressed);
        Assert.Contains("tutorial_error_1".FindDescription(), Texts);
        TutorialPopupScene.Hide();
        Host.Step(2);
        buttons.Destroy();
    }

    /// <summary>
    /// The row asks for level 10: level 9 is locked and level 10 itself is open. OpenAllStage lifts
    /// the lock even at level 1.
    /// </summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    [InlineData(1, true, false)]
    public void A_lock_covers_its_feature_below_the_tutorials_level(int level, bool allOpen, bool locked)
    {
        Flow(new TutorialFlowData { ID = 110, ConditionLevel = 10 });
        Networker.Data.Store(DataKeys.UserLevel, level);
        Defines.OpenAllStage = allOpen;
        var cover = new SceneObject("Cover");
        var tutorialLock = new SceneObject("Lock", cover).Add(new TutorialLock { m_TutorialID = 110, m_Body = cover });

        tutorialLock.InitData();

        Assert.Equal(locked, tutorialLock.IsLocked);
    }

    /// <summary>
    /// The order of the rules shows in the rows. Air of 150 turns the clear code 800 from Sunny to
    /// Dusty, yet air of 300 with code 615 is still Snowy, so snow is tried before dust. Code 900
    /// matches nothing at 0 degrees, and only the temperature of 36 makes it TooHot.
    /// </summary>
    [Theory]
    [InlineData(50, 800, 0, eWeatherState.Sunny)]
    [InlineData(150, 800, 0, eWeatherState.Dusty)]
    [InlineData(300, 615, 0, eWeatherState.Snowy)]
    [InlineData(0, 301, 0, eWeatherState.Rainy)]
    [InlineData(0, 741, 0, eWeatherState.Rainy)]
    [InlineData(20, 900, 0, eWeatherState.None)]
    [InlineData(20, 900, 36, eWeatherState.TooHot)]
    [InlineData(30, 801, 40, eWeatherState.TooHot)]
    public void The_weather_is_the_first_rule_that_the_answers_match(
        int air,
        int code,
        int temperature,
        eWeatherState state
    )
    {
        var api = new SceneObject("Weather").Add(new WeatherApi());
        api.ApplyState(air, code, temperature);
        Assert.Equal(state, api.Current);
    }

    /// <summary>
    /// A temperature of 360 gives TooHot, while 373.15, though higher, has a fraction and is left
    /// out, so the state is None.
    /// </summary>
    [Theory]
    [InlineData("{\"weather\":[{\"id\":900}],\"main\":{\"temp\":360}}", eWeatherState.TooHot)]
    [InlineData("{\"weather\":[{\"id\":900}],\"main\":{\"temp\":373.15}}", eWeatherState.None)]
    public void Both_answers_together_give_the_state_and_only_a_whole_temperature_counts(
        string weather,
        eWeatherState state
    )
    {
        var holder = new SceneObject("Weather");
        holder.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        var api = holder.Add(new WeatherApi());
        eWeatherState? reported = null;
        api.UpdateWeather((_, found) => reported = found);
        api.VerifyWeatherInfo(weather);
        Host.Run(0.2f);
        // The weather answer alone must not report anything; the callback waits for the air
        // quality, whichever state the first answer points to.
        Assert.Null(reported);

        api.VerifyAirQuality("{\"status\":\"\\\"OK\\\"\",\"data\":{\"aqi\":20}}");
        Host.Run(0.2f);
        Assert.Equal(state, reported);
    }

    /// <summary>
    /// For 37 the tens run to 30 and the ones go on from 31. 5 has no full ten and counts by ones
    /// from 0, while 30 ends on its last ten with no ones after it.
    /// </summary>
    [Fact]
    public void The_level_counts_up_by_tens_then_by_ones() =>
        Assert.Equal(
            [
                [0, 1, 2, 3, 4, 5],
                [0, 10, 20, 30, 31, 32, 33, 34, 35, 36, 37],
                [0, 10, 20, 30],
            ],
            new[] { 5, 37, 30 }.Select(level => DisplayTag.LevelSteps(level).ToArray())
        );
}
