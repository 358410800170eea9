namespace Quillane.Client.Tests.Core;

public sealed class SceneLoaderTests : GameTest
{
    readonly Step _step = new();

    public SceneLoaderTests()
    {
        AddScreens("Main", "A", "B", "Listed", "Battle");
        SceneLoader.SceneParams["Listed"] = _step;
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
    public void GoingBackRetracesTheWayAndEndsInTheLobby()
    {
        Array.ForEach(["A", "B", "B"], Open);

        Assert.Equal(["A", FirstScreen, "Main"], [Back(), Back(), Back()]);
    }

    [Fact]
    public void OnlyTheItemFormRunsThePreLoadStepAndRunsItAgainOnTheWayBack()
    {
        Open("Listed");
        Assert.Equal(0, _step.Runs);

        SceneLoader.LoadLevel("Listed", null);
        Settle();
        Open("A");

        Assert.Equal(("Listed", 2), (Back(), _step.Runs));
    }

    [Fact]
    public void AScreenWhosePreLoadStepFailedIsNotOnTheWayBack()
    {
        Open("A");
        _step.Succeeds = false;
        SceneLoader.LoadLevel("Listed", null);
        Settle();
        Assert.Equal(["A"], OpenScenes);

        Open("B");

        Assert.Equal(["A", FirstScreen], [Back(), Back()]);
    }

    [Fact]
    public void ARebuiltWayBackIsFollowed()
    {
        SceneLoader.ClearLoadedLevelInfos();
        SceneLoader.PushPrevLevel("Main", "A", false);
        SceneLoader.PushPrevLevel("A", "Listed", true);

        Assert.Equal(["Listed", "A", "Main"], [Back(), Back(), Back()]);
        Assert.Equal(1, _step.Runs);
    }

    [Fact]
    public void ARouteToAMissingScreenShowsTheToastAndChangesNothing()
    {
        Open("A");
        Open("Nowhere");

        Assert.Equal(["Not available yet"], Texts);
        Assert.Equal("A", SceneLoader.CurrentLevelName);
        Assert.Equal(FirstScreen, Back());
    }

    [Fact]
    public void AMatchingRowLeadsThroughTheTipScreenUnderTheCover()
    {
        Open("B");
        Clock.Scale = 0;
        SceneLoader.LoadToBattleScene(eLoadingStageType.MainStory);
        Host.Step(3);
        Assert.Contains("TIP. Duck.", Texts);
        Assert.True(IsCovered);

        Assert.True(Host.RunUntil(() => OpenScenes is ["Battle"], 1.2f));
        Assert.True(IsCovered);
        Assert.NotNull(FragmentScreenCover.MirrorTexture);
        Host.Run(1.1f);
        Assert.False(IsCovered);
        // The old screen's picture is not kept for the length of the battle.
        Assert.Null(FragmentScreenCover.MirrorTexture);
    }

    [Fact]
    public void ABattleFinderServesOneLoadOnly()
    {
        Open("B");
        SceneLoader.LoadToBattleScene(eLoadingStageType.AbyssMode);
        Host.Step();
        Assert.Equal(["Battle"], OpenScenes);

        Back();
        SceneLoader.LoadLevel("Battle");
        Host.Step();
        Assert.Equal(["TipLoading"], OpenScenes);
    }

    [Fact]
    public void ATutorialsBattleOpensABattleSceneOfItsOwn()
    {
        Open("B");
        SceneLoader.LoadToTutorialBattleScene(eLoadingStageType.MainStory);
        Assert.True(Host.RunUntil(() => OpenScenes.Contains("TutorialBattle")));

        Assert.DoesNotContain("Not available yet", Texts);
        Assert.NotNull(SceneDirector.FindScene("TutorialBattle")!.Roots[0].GetInChildren<BattleUI.BattleScene>());
        TakeErrors();
    }

    [Fact]
    public void InputIsBlockedForHalfASecondFromTheFirstOfSeveralLoads()
    {
        SceneLoader.LoadLevel("A");
        Host.Run(0.3f);
        SceneLoader.LoadLevel("B");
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
    public void AFailingTaskRunsOnceAndWhatATaskSchedulesRunsOnTheNextStep()
    {
        Host.FrameSeconds = Clock.FixedDelta;
        List<string> ran = [];
        SceneBase.Renderer.ScheduleTask(() => SceneBase.Renderer.ScheduleTask(() => ran.Add("later")));
        SceneBase.Renderer.ScheduleTask(() => throw new InvalidOperationException("broken"));
        SceneBase.Renderer.ScheduleTask(() => ran.Add("last"));

        Host.RunUntil(() => ran.Count > 0);
        Assert.Equal(["last"], ran);
        Host.Step(5);
        Assert.Equal(["last", "later"], ran);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    static bool IsCovered => SceneDirector.FindObject("Cover Camera") is not null;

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
            Runs++;
            if (Succeeds)
                proceed();
        }
    }
}
