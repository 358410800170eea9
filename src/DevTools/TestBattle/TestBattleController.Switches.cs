using Quillane.Client.Battle;
using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.DevTools;

// The switches of the scene's row, and the stage steps.
public partial class TestBattleController
{
    public void OnClickSpine()
    {
        Defines.UseSkillIllustScreen = !Defines.UseSkillIllustScreen;
        SpineText?.Text = $"Spine : {Defines.UseSkillIllustScreen}";
    }

    public void OnClickDirect()
    {
        Defines.UseCinematicScreen = !Defines.UseCinematicScreen;
        DirectText?.Text = $"Direct : {Defines.UseCinematicScreen}";
    }

    public void OnClickSlow()
    {
        Defines.UseSlowCamera = !Defines.UseSlowCamera;
        Defines.UseLastAttackSlow = !Defines.UseLastAttackSlow;
        SlowText?.Text = $"Slow : {Defines.UseSlowCamera}";
    }

    public void OnClickPlaySpeedup()
    {
        PlaySpeed = PlaySpeed switch
        {
            ePlaySpeed.x4 => ePlaySpeed.x1,
            ePlaySpeed.x2 => ePlaySpeed.x4,
            ePlaySpeed.x1 => ePlaySpeed.x2,
            _ => PlaySpeed,
        };
        ShowPlaySpeed();
        Clock.Scale = (int)PlaySpeed;
    }

    void ShowPlaySpeed() => PlaySpeedText?.Text = $"배속{PlaySpeed}";

    public void OnClickSkillCoolTime()
    {
        if (Battle?.CurrentField is { } field)
            ResetSkillCoolTime(field.AllyGroup.Players);
    }

    public void OnClickEnemySkillCoolTime()
    {
        if (Battle?.CurrentField is { } field)
            ResetSkillCoolTime(field.EnemyGroup.Players);
    }

    public void OnClickEnemyLimiterSkill()
    {
        if (Battle?.CurrentField?.EnemyGroup.Limiter is Limiter limiter)
            limiter.Pick = true;
    }

    public void OnClickDestroyCostume()
    {
        if (Battle?.CurrentField is { } field)
            DestroyCostume(field.AllyGroup.Players);
    }

    public void OnClickEnemyDestroyCostume()
    {
        if (Battle?.CurrentField is { } field)
            DestroyCostume(field.EnemyGroup.Players);
    }

    public void OnClickReStart() => ReloadScene();

    public void OnClickPrevStage()
    {
        PrevStageIDSetting();
        ReloadScene();
    }

    public void OnClickNextStage()
    {
        NextStageIDSetting();
        ReloadScene();
    }

    public void OnClickChangeFriend()
    {
        if (Battle is TestBattleInGameController { CanUseSixman: true })
            UserScreen.Instance?.MakeUserSelectMode();
        else
            Debug.Log(FriendMissing);
    }

    public virtual void InitDisplayText()
    {
        SpineText?.Text = $"Spine : {Defines.UseSkillIllustScreen}";
        DirectText?.Text = $"Direct : {Defines.UseCinematicScreen}";
        SlowText?.Text = $"Slow : {Defines.UseSlowCamera}";
        ShowPlaySpeed();
    }

    /// <summary>Every time-chained skill of each heroine is ready again, the fallen included; limiters are full.</summary>
    public static void ResetSkillCoolTime(IEnumerable<IPlayer> players)
    {
        foreach (var player in players)
        {
            if (player is Zedazar { SkillCabinet: { } cabinet })
            {
                foreach (var skill in cabinet.Skills.OfType<ITimeChainSkill>())
                    skill.Clear();
            }
            else if (player is Limiter limiter)
                limiter.VantorelEnergy = limiter.MaxVantorelEnergy;
        }
    }

    /// <summary>Every heroine of the side loses her costume, with its cut-in where one is due.</summary>
    public static void DestroyCostume(IEnumerable<IPlayer> players)
    {
        foreach (var heroine in players.OfType<Zedazar>())
        {
            heroine.Durability = 0;
            heroine.BrokenDurability = true;
            heroine.DisplayCostumeCrush();
        }
    }

    static StageData[] StageRows => DataStorage.FindAll<StageData>(row => row.ID >= 0) ?? [];

    public static void PrevStageIDSetting()
    {
        var rows = StageRows;
        // A told stage has no battle to try, so the step goes on past it; a told first row keeps the stage.
        for (int position = Array.FindIndex(rows, row => row.ID == LoadStageID); position > 0; position--)
        {
            if (rows[position - 1] is not { ID: not 0 } previous || LoadStageID <= 0)
                return;
            if (!IsTold(previous))
            {
                LoadStageID = previous.ID;
                return;
            }
        }
    }

    public static void NextStageIDSetting()
    {
        if (DataStorage.Find<StageData>(LoadStageID) is not { ID: not 0 } row || LoadStageID <= 0)
            return;
        // The chain's told stages are passed over, as long as the chain has a stage to fight.
        for (int step = 0; step < StageRows.Length; step++)
        {
            LoadStageID = row.NextStageID;
            if (LoadStageID == 0)
                LoadStageID = StageRows.FirstOrDefault()?.ID ?? 0;
            if (DataStorage.Find<StageData>(LoadStageID) is not { ID: not 0 } next || !IsTold(next))
                return;
            row = next;
        }
    }

    /// <summary>A stage that the story scene tells instead of a battle: it has no round scene.</summary>
    static bool IsTold(StageData row) => row.StageRound.IsNullOrEmpty();
}
