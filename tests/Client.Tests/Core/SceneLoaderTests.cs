/*
 * Drives scene changes through SceneLoader and checks which screen opens, what lies on the way
 * back, and how loads treat pre-load steps, kept state, covers, input and scheduled tasks. The
 * constructor makes the screens known, ties one Step to "Listed" and stores a loading row between
 * "B" and "Battle"; each test then opens screens with the inherited helpers and reads OpenScenes
 * or Back(). SceneLoader, DataStorage, Graphics and Clock are reached as statics, so the order of
 * calls in a test is part of what it checks.
 */
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Core;

public sealed class SceneLoaderTests : GameTest
{
    /// <summary>
    /// The same instance is registered for "Listed" in the constructor, so a test can count its
    /// runs and make it fail from outside.
    /// </summary>
    readonly Step _step = new();

    public SceneLoaderTests()
    {
        AddScreens("Main", "A", "B", "Listed", "Battle");
        SceneLoader.SceneParams["Listed"] = _step;
        // From "B" to "Battle" this row inserts the tip screen for a plain load and for MainStory;
        // AbyssMode goes straight to the battle.
        DataStorage.Store.Set(
            new LoadingData
            {
                ID = 1,
                CurrentScene = "B",
                NextScene = "Battle",
                StageType = 1,
                DelayTime = 1,
                LoadingKinds = 2,
                PuzzleLoading = 1,
                Dialogue = "Duck.",
            }
        );
    }

    [Fact]
    public void Going_back_retraces_the_way_and_ends_in_the_lobby()
    {
        // Opening "B" while it is already shown must add no step: otherwise the first Back() would
        // answer "B" instead of "A".
        Array.ForEach(["A", "B", "B"], Open);

        Assert.Equal(["A", FirstScreen, "Main"], [Back(), Back(), Back()]);
    }

    [Fact]
    public void Only_the_item_form_runs_the_pre_load_step_and_runs_it_again_on_the_way_back()
    {
        Open("Listed");
        Assert.Equal(0, _step.Runs);

        // The two-argument form is what runs the step; the plain Open above left the count at 0.
        SceneLoader.LoadLevel("Listed", null);
        Settle();
        Open("A");

        // Tuple elements are evaluated left to right, so Back() has already run the step a second
        // time when Runs is read.
        Assert.Equal(("Listed", 2), (Back(), _step.Runs));
    }

    [Fact]
    public void A_screen_whose_pre_load_step_failed_is_not_on_the_way_back()
    {
        Open("A");
        // The step still runs but never calls proceed, so the load stops there and "A" stays open.
        _step.Succeeds = false;
        SceneLoader.LoadLevel("Listed", null);
        Settle();
        Assert.Equal(["A"], OpenScenes);

        Open("B");

        Assert.Equal(["A", FirstScreen], [Back(), Back()]);
    }

    [Fact]
    public void A_rebuilt_way_back_is_followed()
    {
        SceneLoader.ClearLoadedLevelInfos();
        // Entries are pushed oldest first, and the last target comes back first. The true flag on
        // "Listed" sends its return through the pre-load step, hence the single run below.
        SceneLoader.PushPrevLevel("Main", "A", false);
        SceneLoader.PushPrevLevel("A", "Listed", true);

        Assert.Equal(["Listed", "A", "Main"], [Back(), Back(), Back()]);
        Assert.Equal(1, _step.Runs);
    }

    [Fact]
    public void What_a_screen_shows_as_it_is_left_comes_back_to_it_on_the_way_back_and_only_there()
    {
        var (shown, givenBack) = ("Stats", new List<string>());
        // Registers for "A" how to take its state and where to hand it back, and returns what is
        // kept for it now, or null. The lambda reads the captured variable when it is called, so
        // it sees the value of the moment "A" is left.
        string? Keep() =>
            SceneLoader.KeepOnTheWayBack("A", () => new Shown(shown), kept => givenBack.Add(kept.Tab))?.Tab;

        Open("A");
        Assert.Null(Keep());
        shown = "Gear";
        Open("B");
        // Changed while "B" is open, after "A" was left, so the way back must still deliver
        // "Gear".
        shown = "Growth";
        Assert.Equal("A", Back());
        Assert.Equal(["Gear"], givenBack);
        Assert.Equal("Gear", Keep());

        // Opened afresh it keeps nothing; its step further back keeps what it showed as it was left the second time.
        Open("B");
        Open("A");
        Assert.Null(Keep());
        Assert.Equal(["B", "A"], [Back(), Back()]);
        Assert.Equal(["Gear", "Growth"], givenBack);
    }

    sealed record Shown(string Tab);

    [Fact]
    public void A_route_to_a_missing_screen_shows_the_toast_and_changes_nothing()
    {
        Open("A");
        Open("Nowhere");

        Assert.Equal(["Not available yet"], Texts);
        Assert.Equal("A", SceneLoader.CurrentLevelName);
        // Had the failed route left a step behind, this would answer "A" instead.
        Assert.Equal(FirstScreen, Back());
    }

    [Fact]
    public void A_matching_row_leads_through_the_tip_screen_under_the_cover()
    {
        var device = new DiscardingDevice();
        Graphics.Device = device;
        try
        {
            Open("B");
            // With the clock's scale at 0 the delay and the lifting of the cover still have to
            // finish, so neither may depend on scaled time.
            Clock.Scale = 0;
            SceneLoader.LoadToBattleScene(eLoadingStageType.MainStory);
            Host.Step(3);
            Assert.Contains("TIP. Duck.", Texts);
            Assert.True(IsCovered);
            var tipCover = FragmentScreenCover.MirrorTexture!;

            // The row's DelayTime is 1; the limit of 1.2 seconds leaves a small margin for opening
            // the battle.
            Assert.True(Host.RunUntil(() => OpenScenes is ["Battle"], 1.2f));
            Assert.True(IsCovered);
            var battleCover = FragmentScreenCover.MirrorTexture!;
            // Each of the two changes takes its own picture, and the first must be released by the
            // time the second is in use.
            Assert.NotSame(tipCover, battleCover);
            Assert.Equal([tipCover], device.Discarded);
            Host.Run(1.1f);
            Assert.False(IsCovered);
            // The old screen's picture is kept neither for the length of the battle nor on the display.
            Assert.Null(FragmentScreenCover.MirrorTexture);
            Assert.Equal([tipCover, battleCover], device.Discarded);
        }
        finally
        {
            // The device is static and would otherwise stay in place for later tests.
            Graphics.Device = null;
        }
    }

    /// <summary>
    /// Stands in for a graphics device: draws nothing, hands out blank pixels in the right number,
    /// and keeps the released textures in order so that a leak or a double release shows.
    /// </summary>
    sealed class DiscardingDevice : IGraphicsDevice
    {
        public List<Texture> Discarded { get; } = [];

        public void Draw(DrawList list, RenderTexture? screen) { }

        public void Discard(RenderTexture texture) => Discarded.Add(texture);

        public Color32[] ReadPixels(RenderTexture texture) => new Color32[texture.Width * texture.Height];
    }

    [Fact]
    public void A_battle_finder_serves_one_load_only()
    {
        Open("B");
        SceneLoader.LoadToBattleScene(eLoadingStageType.AbyssMode);
        Host.Step();
        Assert.Equal(["Battle"], OpenScenes);

        Back();
        // Back on "B", the plain load finds the row again and stops at the tip screen; a finder
        // left over from the AbyssMode load would have skipped it.
        SceneLoader.LoadLevel("Battle");
        Host.Step();
        Assert.Equal(["TipLoading"], OpenScenes);
    }

    [Fact]
    public void A_tutorials_battle_opens_a_battle_scene_of_its_own()
    {
        Open("B");
        SceneLoader.LoadToTutorialBattleScene(eLoadingStageType.MainStory);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains("TutorialBattle")));

        Assert.DoesNotContain("Not available yet", Texts);
        Assert.NotNull(SceneDirector.FindScene("TutorialBattle")!.Roots[0].GetInChildren<BattleUI.BattleScene>());
        TakeErrors();
    }

    [Fact]
    public void Input_is_blocked_for_half_a_second_from_the_first_of_several_loads()
    {
        SceneLoader.LoadLevel("A");
        Host.Run(0.3f);
        SceneLoader.LoadLevel("B");
        // 0.45 seconds after the first load input is still blocked, and 0.55 after it is free. If
        // the second load restarted the half second, the block would last until 0.8.
        Host.Run(0.15f);
        Assert.True(WidgetInput.IgnoreAllEvents);
        Host.Run(0.1f);
        Assert.False(WidgetInput.IgnoreAllEvents);

        // The widgets hear one finger from then on; the device itself still reports two for a pinch.
        var eventCameras = Quillane
            .Engine.Rendering.Camera.All.Select(camera => camera.Get<EventCamera>())
            .OfType<EventCamera>();
        Assert.NotEmpty(eventCameras);
        Assert.All(eventCameras, camera => Assert.False(camera.AllowMultiTouch));
        Assert.True(Quillane.Engine.Input.Touches.MultiTouch);
    }

    [Fact]
    public void A_failing_task_runs_once_and_what_a_task_schedules_runs_on_the_next_step()
    {
        // One frame now spans one fixed step, so the nested task cannot run within the frame that
        // queued it.
        Host.FrameSeconds = Clock.FixedDelta;
        List<string> ran = [];
        SceneBase.Renderer.ScheduleTask(() => SceneBase.Renderer.ScheduleTask(() => ran.Add("later")));
        SceneBase.Renderer.ScheduleTask(() => throw new InvalidOperationException("broken"));
        SceneBase.Renderer.ScheduleTask(() => ran.Add("last"));

        Host.RunUntil(() => ran.Count > 0);
        // The throwing task stood before this one in the queue, so its failure must not stop the
        // rest.
        Assert.Equal(["last"], ran);
        Host.Step(5);
        Assert.Equal(["last", "later"], ran);
        // Exactly one error after five more steps shows that the failed task was not tried again.
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    static bool IsCovered => SceneDirector.FindObject("Cover Camera") is not null;

    /// <summary>
    /// Goes one step back, waits for the load to settle and returns the first open scene, so calls
    /// in a row walk the whole way.
    /// </summary>
    string Back()
    {
        SceneLoader.LoadPrevLevel();
        Settle();
        return OpenScenes[0];
    }

    sealed class Step : SceneData
    {
        public int Runs;
        public bool Succeeds = true;

        protected override void PreLoad(Action proceed)
        {
            // Counted before the outcome is decided, so a failed run counts as well.
            Runs++;
            if (Succeeds)
                proceed();
        }
    }
}
