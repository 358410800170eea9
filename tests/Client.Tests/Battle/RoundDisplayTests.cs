/*
 * Drives the battle display's rounds on the opened battle scene and reads the results back from
 * scene objects and visible texts. Screen writes the mode and stage into static fields and then
 * opens the scene, so a test fills any other data the scene needs before calling it. DisplayRound
 * then announces a round by zero-based index, and Host.Step or Host.Run moves time on. Tests look
 * once while the banner is up and again after the delay has passed, when the banner must be gone
 * and, in the story and arena rounds, the lock released.
 */
using Quillane.Client.ArenaRaid;
using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;
using Quillane.Client.Net;
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// The battle display's round information and round banners in each mode, on the real battle scene: the rounds are
/// announced by hand, as the battle controller does at each wave.
/// </summary>
public sealed class RoundDisplayTests : GameTest
{
    const int AbyssStage = 60101;

    /// <summary>
    /// Mode and stage id must be set before Open, because the scene is opened for whatever these
    /// static fields hold. The result of TakeErrors is dropped, so a test does not judge errors
    /// raised by the opening itself.
    /// </summary>
    UserScreen Screen(eBattleFormationSceneType mode, int stageId = 0)
    {
        BattleFormationScene.SceneType = mode;
        InGameController.StageId = stageId;
        Open(BattleScene.SceneName);
        TakeErrors();
        return UserScreen.Instance!;
    }

    /// <summary>
    /// A missing object counts as not shown, since the pattern fails on null. ActiveInTree also
    /// makes a panel under an inactive parent count as hidden.
    /// </summary>
    static bool Shown(string name) => SceneDirector.FindObject(name) is { ActiveInTree: true };

    [Theory]
    [InlineData(eBattleFormationSceneType.MainStory, "StoryRoundInfo")]
    [InlineData(eBattleFormationSceneType.BehindStory, "StoryRoundInfo")]
    [InlineData(eBattleFormationSceneType.Pvp, "ArenaRoundInfo")]
    [InlineData(eBattleFormationSceneType.BonusStory, "BonusRoundInfo")]
    [InlineData(eBattleFormationSceneType.StrategyMode, "BonusRoundInfo")]
    [InlineData(eBattleFormationSceneType.EventMode, "BonusRoundInfo")]
    [InlineData(eBattleFormationSceneType.AbyssMode, "AbyssRoundInfo")]
    [InlineData(eBattleFormationSceneType.PrologueMode, "StoryRoundInfo")]
    [InlineData(eBattleFormationSceneType.Raid, null)]
    public void Each_mode_shows_its_own_round_information_and_no_other(eBattleFormationSceneType mode, string? panel)
    {
        var screen = Screen(mode);
        screen.PanelObject.Active = true;
        Host.Step();
        string[] panels = ["StoryRoundInfo", "ArenaRoundInfo", "BonusRoundInfo", "AbyssRoundInfo"];
        // Both sides are filtered from the same list, so one comparison proves that the right
        // panel is on and the others are off. For Pvp both must be just ArenaRoundInfo; for Raid
        // the null name matches nothing and both must be empty.
        Assert.Equal(panels.Where(name => name == panel), panels.Where(Shown));
    }

    [Fact]
    public void A_story_round_shows_the_banner_of_that_round_fading_in_then_opens_the_battle()
    {
        var screen = Screen(eBattleFormationSceneType.MainStory);
        // The lock is set by hand so that its release further down can only come from the round
        // display finishing.
        screen.Lock = true;
        screen.DisplayRound(1);
        Host.Step(2);
        Assert.True(screen.PanelObject.Active);
        Assert.True(screen.RoundDisplayer[1].Active);
        Assert.All(screen.RoundDisplayer.Where((_, i) => i != 1), banner => Assert.False(banner.Active));
        // After two steps the banner is still below half opacity, which tells a fade from a banner
        // that appears at once. Index 1 is the second round, hence the "2" in the texts.
        Assert.True(screen.RoundDisplayer[1].GetInChildren<Sprite>()!.Alpha < 0.5f);
        Assert.Equal("2", screen.RoundText);
        Assert.Contains(Texts, text => text.StartsWith("Round 2/", StringComparison.Ordinal));
        Assert.True(screen.Lock);

        Host.Run(screen.m_RoundDelayTime + 0.2f);
        Assert.False(screen.IsRoundBannerShown);
        Assert.False(screen.Lock);
    }

    [Fact]
    public void An_arena_round_holds_the_versus_panel_of_both_players_before_the_display_comes_in()
    {
        PVPManager.BattleInfo.Rank = 12;
        PVPManager.UserBattlePower = 43210;
        PVPManager.ApplyWinLoseRecord(7, 3, 9, 1);
        PVPManager.EnemyLimiterID = DataStorage.All<LimiterData>()[0].ID;
        PVPManager.EnemyBattleInfo = new PVPBattleItemInfo
        {
            OpponentName = "Marrow Fen",
            Level = 38,
            Rank = 4,
            BattlePower = 51234,
            CharacterInformations = [new CharacterInformation(10011.FindCharacterData())],
        };
        var screen = Screen(eBattleFormationSceneType.Pvp);
        // These values are stored after the scene has opened, so the panel must take them when the
        // round is announced or later, not while the scene loads.
        Networker.Data.Store(DataKeys.UserName, "Ash");
        Networker.Data.Store(DataKeys.UserLevel, 41);
        Networker.Data.Store(DataKeys.UserLimiterId, 0UL);
        Networker.Data.Store(DataKeys.Limiters, []);
        screen.DisplayRound(0);
        Host.Run(1);
        Assert.False(screen.PanelObject.Active);
        // The plates over the units would show through the panel.
        var plates = Widget.Of(screen.UnitDisplays)!;
        Assert.Equal(0, plates.Alpha);
        Assert.Contains("Marrow Fen", Texts);
        Assert.Contains("Ash", Texts);
        Assert.Contains("41", Texts);
        Assert.Contains("38", Texts);
        Assert.Contains("Rank 4", Texts);
        Assert.Contains("Rank 12", Texts);
        Assert.Contains("51234", Texts);
        Assert.Contains("43210", Texts);
        Assert.Contains("9 wins · 1 losses", Texts);
        Assert.Contains("7 wins · 3 losses", Texts);
        var panel = SceneDirector.FindObject(PVPPlayerDisplay.ObjectName)!.Get<PVPPlayerDisplay>()!;
        // Index 1 of the limiter icons belongs to the opponent; the player's own limiter id was
        // stored as 0.
        Assert.Equal(LimiterIcon(PVPManager.EnemyLimiterID), panel.m_LimiterIcons[1].SpriteName);
        // The opponent's deck: the one heroine, then empty cards.
        var cards = panel.m_EnermyCardRoots.Select(root => root.GetInChildren<CharacterCard>()!).ToArray();
        Assert.Equal(10011, cards[0].CharacterInformation?.CharacterData?.ID);
        Assert.All(cards.Skip(1), card => Assert.Null(card.CharacterInformation));

        // One second of the versus delay has already run, so only the rest is waited for, plus 0.2
        // seconds of margin to get past the end.
        Host.Run(screen.m_RoundPVPDelayTime - 1 + 0.2f);
        Assert.True(screen.PanelObject.Active);
        Assert.False(screen.IsRoundBannerShown);
        Assert.Equal(1, plates.Alpha);
        Assert.False(screen.Lock);
    }

    static string LimiterIcon(int id) => DataStorage.Find<LimiterData>(id)!.Icon;

    [Fact]
    public void An_abyss_round_shows_its_round_and_floor_and_the_captions_take_them()
    {
        // The tables ship no abyss floor yet: one is staged for the test.
        var row = new AbyssStageData
        {
            ID = AbyssStage,
            StageName = "ui_battle_abyss",
            Name = "ui_battle_abyss",
        };
        // The row goes into the shared data store under the same id that Screen passes as the
        // stage, and must be there before the scene opens.
        DataStorage.Store.Set(row);
        try
        {
            var screen = Screen(eBattleFormationSceneType.AbyssMode, AbyssStage);
            screen.DisplayRound(2);
            Host.Step(2);
            Assert.True(screen.PanelObject.Active);
            Assert.True(screen.RoundAbyssRoot!.Active);
            // Round index 2 reads as round 3, both in the banner and in the caption.
            Assert.Contains("ROUND 3", Texts);
            Assert.Equal("3", screen.RoundText);
            Assert.Equal("Abyss", screen.StageText);

            Host.Run(screen.m_RoundDelayTime + 0.2f);
            Assert.False(screen.RoundAbyssRoot.Active);
        }
        finally
        {
            // Setting the table with no rows empties it again, even when an assertion fails, so
            // that later tests do not find the staged floor.
            DataStorage.Store.Set<AbyssStageData>();
        }
    }
}
