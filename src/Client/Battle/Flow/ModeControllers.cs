using Quillane.Client.ArenaRaid;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>The arena's controller: no dialogue, always on auto play, and cards that show the heroines but take no taps.</summary>
public class PVPInGameController : InGameController
{
    public override void StartGame()
    {
        PlayStageBGM();
        PVPManager.IsAutoPlay = PrefsStore.GetInt(AutoPlayKey, 0) == 1;
        UserScreen?.AutoPlay = true;
        ApplyAutoPlay(true);
        CurrentField?.StartBattle();
    }

    public override void BindingZedazars() => StartRoutine(BindLater());

    public override void AssignToPlace() => base.AssignToPlace();

    IEnumerator BindLater()
    {
        yield return Wait.Seconds(0.1f);
        base.BindingZedazars();
        foreach (var button in SkillButtons)
        {
            if (button.Zedazar is not null)
                button.DisableButton();
        }
    }
}

/// <summary>The abyss's controller: at every round it restores the run's cool-downs and Limiter energy.</summary>
public class AbyssInGameController : InGameController
{
    public override void DisplayRound()
    {
        UserScreen?.DisplayRound(CurrentFieldIndex);
        ShowZedazarHUD();
        if (CurrentField is { } field)
            RestoreSkillTurns(field.AllyGroup.AliveZedazars);
        if (StageExtensions.FindStageData(StageId) is { Number: 1 })
            StartRoutine(ApplyGroupBuff());
        if (IsFirstField && Defines.BattleSpeedStep > 0)
            UserScreen?.ChangeBattleSpeed();
        AutoGameCtrl?.StartBattle();
        if (CurrentField?.AllyGroup.Limiter is { } limiter && Networker.Data.HasEntry(DataKeys.AbyssStageInfo))
            limiter.VantorelEnergy = Networker.Data.Find(DataKeys.AbyssStageInfo).VantorelEnergy;
    }

    /// <summary>A negative count clears a skill's cool-down; any other sets where it stands.</summary>
    public static void RestoreSkillTurns(IEnumerable<IPlayer> players)
    {
        var turns = Networker.Data.FindOrEmpty(DataKeys.BattleSkillTurnInfoPackets);
        foreach (var player in players)
        {
            if (
                player
                is not Zedazar { BattlePlayerInfo: { } snapshot, SkillCabinet: ZedazarSkillCabinet cabinet } heroine
            )
                continue;
            foreach (var turn in turns.Where(turn => turn.CharacterId == snapshot.CharId))
            {
                if (heroine.SkillInfos?.FirstOrDefault(info => info?.SkillId == turn.SkillId) is not { } info)
                    continue;
                var skill =
                    cabinet.ATypeActive?.Id == info.DatasetId ? cabinet.ATypeActive
                    : cabinet.BTypeActive?.Id == info.DatasetId ? cabinet.BTypeActive
                    : null;
                if (skill is not ITimeChainSkill chain)
                    continue;
                if (turn.TurnRemainCount < 0)
                    chain.Clear();
                else
                    chain.Current = turn.TurnRemainCount;
            }
        }
    }
}

/// <summary>The prologue's controller: no dialogue and no stored auto play, and cards without skill marks.</summary>
public class PrologueInGameController : InGameController
{
    /// <summary>The step of the prologue's guide that follows the friend's swap.</summary>
    public const int SwapLessonStep = 10;

    public override void StartGame()
    {
        PlayStageBGM();
        CurrentField?.StartBattle();
        foreach (var button in SkillButtons)
        {
            button.DisplayATypeSkill(false);
            button.DisplayBTypeSkill(false);
        }
    }

    public override void SwitchPlayerToSixman(BattlePlayer? battlePlayer)
    {
        base.SwitchPlayerToSixman(battlePlayer);
        Story.ProloguePopupScene.Show(SwapLessonStep);
    }
}

/// <summary>The story replay's controller: the story scene plays its script, so there is no battle loop at all.</summary>
public class InGameStoryController : InGameController
{
    protected override void OnWake() { }

    protected override void OnFirstFrame() { }

    protected override void OnFrame() { }
}
