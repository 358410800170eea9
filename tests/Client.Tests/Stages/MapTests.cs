/*
 * Checks the world map and the rules around it: where Back leads, which stages and episodes are
 * open, the popups the map raises, and small calculations such as percentages and line angles. The
 * screen tests load the map through the scene loader, settle it and read the static position
 * records that the map and the stage and episode managers keep. Which stages count as won comes
 * from the stage list answer or from a win recorded directly, and anything meant to affect the map
 * is set before it loads.
 */
using protocols;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Client.UI;

namespace Quillane.Client.Tests.Stages;

public sealed class MapTests : StageTest
{
    /// <summary>
    /// An empty stage list means that nothing has been won, unless a test answers otherwise.
    /// </summary>
    public MapTests()
    {
        Answer("api/stage/listup", new ListupStageResponseT());
        AddScreens(SceneLoader.LobbySceneName, "Events", "Elsewhere");
    }

    [Fact]
    public void Back_from_a_map_opened_by_a_shortcut_returns_once_and_an_ordinary_entry_leads_to_the_lobby()
    {
        Open("Events");
        // The second load value is the stage to show; the record then gets 10104 as the stage that
        // follows.
        SceneLoader.LoadLevel(MainWorldMapScene.SceneName, new ShortcutData { ID = 1, LoadValue = [1, 10103, 1] });
        Settle();
        Assert.Equal(10103, MainWorldMapScene.WorldMapInfos.Stage);
        Assert.Equal(10104, MainWorldMapScene.WorldMapInfos.NextStage);

        Click("BackButton");
        Assert.Equal(["Events"], OpenScenes);
        // The map is behind the player now: the next Back goes on along the way that led to it.
        SceneLoader.LoadPrevLevel();
        Settle();
        Assert.Equal([FirstScreen], OpenScenes);

        // The shortcut's way back is gone once the map is entered in the ordinary way, after a formation or a battle.
        SceneLoader.LoadLevel(MainWorldMapScene.SceneName, new ShortcutData { ID = 1, LoadValue = [0] });
        // This shortcut leaves a way back behind, so the ordinary entry below has something to
        // clear.
        Settle();
        Open("Elsewhere");
        SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
        Settle();
        // Entering without shortcut data drops the stored way back, and the button then falls back
        // to the lobby instead of the screen visited before.
        Assert.Null(MainWorldMapScene.BackAction);
        Click("BackButton");
        Assert.Equal([SceneLoader.LobbySceneName], OpenScenes);
    }

    [Fact]
    public void A_first_visit_remembers_the_first_stage_of_normal_and_only_it_is_open()
    {
        SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
        Settle();
        Host.Run(1);

        Assert.Equal(eEpisodeLevel.Normal, EpisodeManager.EpisodeLevel);
        // With no earlier position, the map settles on the first episode and its first stage and
        // records them.
        Assert.Equal((101, 10101), (EpisodeManager.CurrentEpisodeId, StageManager.CurrentStageId));
        var markers = SceneDirector
            .Scenes.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.GetAllInChildren<StageItem>(includeInactive: true))
            .ToList();
        Assert.Equal([10101], markers.Where(marker => !marker.IsLock).Select(marker => marker.StageId));
        // Locked stages have markers too, one for each stage of the first difficulty.
        Assert.Equal(DataStorage.All<StageData>(row => row.Difficulty == 1).Length, markers.Count);
    }

    [Fact]
    public void Hard_is_refused_until_its_condition_stage_is_won()
    {
        SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
        Settle();
        // Opens the choice of levels; the refusal must come from the button inside it and leave
        // the level unchanged.
        Click("EpisodeLevelButton");
        Click("HardButton");

        Assert.Contains("worldmap_error1".FindDescription(), Texts);
        Assert.Equal(eEpisodeLevel.Normal, EpisodeManager.EpisodeLevel);
        Assert.False(EpisodeLevel.PossibleChangeEpisodeLevel(eEpisodeLevel.Hard));
        // Winning this one stage is enough to turn the same check from false to true.
        Won(10306, 1);
        Assert.True(EpisodeLevel.PossibleChangeEpisodeLevel(eEpisodeLevel.Hard));
    }

    [Fact]
    public void The_side_story_reward_popup_shows_the_episode_whose_button_was_pressed()
    {
        // The two episodes differ in their amounts, so the numbers on the popup tell which row it
        // was drawn from.
        DataStorage.Store.Set([
            new SubEpisodeData
            {
                ID = 501,
                StarScoreCompensationType = [1002, 1001, 2002],
                StarScoreCompensationValue = [111, 222, 1],
            },
            new SubEpisodeData
            {
                ID = 502,
                StarScoreCompensationType = [1002, 1001, 2002],
                StarScoreCompensationValue = [333, 444, 1],
            },
        ]);
        // The map stands at episode 501 while the popup is asked for 502, so a popup that read the
        // map's record would show 111.
        BehindStoryWorldMapScene.WorldMapInfos = new(501, 0, 0, 0);
        Open("Elsewhere");

        EpisodeRewardPopupScene.Show(
            eEpisodeRewardPopupType.NotEnoughClearStars,
            eBattleFormationSceneType.BehindStory,
            502
        );
        Settle();

        var shown = string.Join(" ", Texts);
        Assert.Contains("333", shown);
        Assert.DoesNotContain("111", shown);
        // Showing another episode's rewards must not move the player's position.
        Assert.Equal(501, BehindStoryWorldMapScene.WorldMapInfos.Episode);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_win_the_map_opens_the_next_stages_popup_by_itself_only_when_it_is_open(bool won)
    {
        ReturnToTheMapFromTheFirstStage(won);

        // The request to open the popup is used up whether or not the popup appears, so a later
        // visit does not raise it again.
        Assert.False(MainWorldMapScene.IsAutoClickInfo);
        // The map moves on to the next stage in both cases; only the popup depends on the win.
        Assert.Equal(10102, StageManager.CurrentStageId);
        Assert.Equal(won, OpenScenes.Contains("MainStageInformationPopup"));
    }

    [Fact]
    public void The_stage_popup_shows_the_heroines_experience_beside_the_icon_that_the_result_gives_it()
    {
        ReturnToTheMapFromTheFirstStage(won: true);

        var popup = SceneDirector.FindScene("MainStageInformationPopup")!.Roots;
        var chip = popup.Select(root => root.FindInTree("HeroineExp")).OfType<SceneObject>().Single();
        Assert.Contains(CompensationIcons.HeroineExp, chip.GetAllInChildren<Sprite>().Select(icon => icon.SpriteName));
        Assert.Equal($"{DataStorage.Find<StageData>(10102)!.CharExpCompensation}", chip.GetInChildren<Label>()!.Text);
        // The commander's icon must be absent from the whole popup, not only from the chip.
        Assert.DoesNotContain(
            popup.SelectMany(root => root.GetAllInChildren<Sprite>()),
            sprite => sprite.SpriteName == CompensationIcons.CommanderExp
        );
    }

    /// <summary>Comes back to the map from the first stage as after its battle, won or not.</summary>
    void ReturnToTheMapFromTheFirstStage(bool won)
    {
        // When the stage was not won, the empty answer from the constructor stays in force and the
        // next stage remains locked.
        if (won)
            Answer(
                "api/stage/listup",
                new ListupStageResponseT
                {
                    Stages =
                    [
                        new()
                        {
                            DatasetId = 10101,
                            WinCount = 1,
                            MaxPoint = 3,
                        },
                    ],
                }
            );
        // Position and flag are what a battle leaves behind, and the map reads them as it loads,
        // so both are set first.
        MainWorldMapScene.SaveWorldMapInfo(DataStorage.Find<StageData>(10101)!, eEpisodeLevel.Normal);
        MainWorldMapScene.IsAutoClickInfo = true;

        SceneLoader.LoadLevel(MainWorldMapScene.SceneName, null);
        Settle();
        Host.Run(1);
    }

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to 12, while 3 of 8 is 37.5 and goes up to 38, the even
    /// neighbour each time. 7 of 9 is about 77.8 and rounds to 78 in the usual way.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(7, 9, 78)]
    [InlineData(0, 9, 0)]
    [InlineData(18, 18, 100)]
    public void Percentages_round_halves_to_the_even_neighbour(int earned, int total, int percent) =>
        Assert.Equal(percent, EpisodeManager.Percent((float)earned / total));

    [Fact]
    public void An_episode_opens_with_a_won_stage_in_it_or_one_that_leads_into_it()
    {
        // The first episodes of both difficulties are open before anything is won.
        Assert.True(MainEpisodeManager.IsOpen(101));
        Assert.True(MainEpisodeManager.IsOpen(201));
        Assert.False(MainEpisodeManager.IsOpen(102));

        // The first episode ends with its told stage, which leads into the second.
        Won(10106, 3);
        Assert.False(MainEpisodeManager.IsOpen(102));
        // Winning 10106 was not enough, because only 10107 leads onward. The third episode stays
        // closed, so a win opens just the next one.
        Won(10107, 3);

        Assert.True(MainEpisodeManager.IsOpen(102));
        Assert.False(MainEpisodeManager.IsOpen(103));
    }

    [Fact]
    public void A_position_record_reads_back_and_an_unreadable_one_counts_as_none()
    {
        var stored = new WorldMapInfos(102, 10203, 102, 10204);

        // The record read back is a new one, so this comparison goes by its values.
        Assert.Equal(stored, WorldMapInfos.FromBase64(stored.ToBase64()));
        Assert.Null(WorldMapInfos.FromBase64("not base64!"));
        // Valid base64 this time, but three bytes do not make a record, so the failure comes after
        // decoding.
        Assert.Null(WorldMapInfos.FromBase64(Convert.ToBase64String([1, 2, 3])));
    }

    /// <summary>
    /// Angles run from the positive x axis towards positive y, in degrees: 3 across and 4 up gives
    /// atan(4 / 3), about 53.13. The cases with x at or below zero would go wrong with a plain
    /// quotient of y and x.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 53.13f)]
    [InlineData(-1, 0, 180f)]
    [InlineData(0, 2, 90f)]
    public void A_link_line_turns_towards_the_next_stage(float x, float y, float degrees) =>
        Assert.Equal(degrees, StageMapItem.GetAngleByVector(Vector3.Zero, new(x, y, 0)), 2);
}
