using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Battle;

public sealed partial class AbnormalPowerPoint
{
    const string TraceFormat = "{0} -> abnormailID = {1}, turnCount = {2}, master = {3}, slave = {4}";

    static void Trace(string step, AbnormalArgs args) =>
        Debug.LogFormat(TraceFormat, step, args.AbnormalId, args.TurnCount, args.Master?.Id, args.Slave?.Id);

    /// <summary>
    /// Rolls once for every request that has a row, then tests immunity and resistance, cleanses, blocks, renews,
    /// refuses by overlap group or adds the effect.
    /// </summary>
    public void ApplyAbnormal(AbnormalArgs args)
    {
        Trace("Enter ApplyAbnormal", args);
        if (args.Buff is not { ID: not 0 } row)
        {
            Debug.LogFormat(
                "ApplyAbnormal Error -> buffData.IsNull() = {0}, buffData.Type.IsNull() = {1}",
                true,
                false
            );
            return;
        }
        var roll = BattleDraws.Next(1000);
        if (args.Slave is not Zedazar slave)
            return;
        if ((eBuffType)row.Type == eBuffType.DeBuff && IsResisted(row, slave, roll))
        {
            slave.DamageText?.ShowAbnormalText(string.Format("resistance_buff".FindDescription(), row.Name), "");
            return;
        }
        CheckClearAbnormal(row);
        CheckClearShield(row);
        if (HasImpossibleAbnormalToPlayEffect(row, slave))
            return;
        if (ApplyRenewalAbnormal(args))
            return;
        ApplyGeneralAbnormal(args);
    }

    /// <summary>The first immunity of the row's group decides alone; otherwise the debuff resistance. Both inclusive.</summary>
    bool IsResisted(BuffData row, Zedazar slave, int roll)
    {
        if (FindAbnormalCodes(AbnormalType.ImmunityAbnormal, true) is { } codes)
            foreach (var code in codes)
                if (code is AbnormalImmunity immunity && immunity.Value == row.OverlapValue)
                    return roll <= immunity.ResistRate || roll <= slave.DeBuffResist;
        return roll <= slave.DeBuffResist;
    }

    public bool ApplyRenewalAbnormal(AbnormalArgs args)
    {
        var row = args.Buff!;
        if ((AbnormalOverlapType)row.OverlapType != AbnormalOverlapType.Renewal)
            return false;
        if (FindAnormalMachine(args.AbnormalId) is not TurnBaseStateMachine machine)
            return false;
        Trace("Enter RenewalAbnormal", args);
        machine.TurnCount = args.TurnCount;
        if (args.DisplayHUD)
            PlayAbnormalText(row, args.Slave);
        foreach (var code in machine.AbnormalCodes.ToArray())
            code.ReTakeShock(args.Master, args.Slave);
        if (machine.Icon is not null && args.DisplayHUD)
            machine.Icon.CoolTime = args.TurnCount;
        if (
            args.Slave?.Id.FindCharacterData() is { } character
            && EffectAt(row.BeginEffect, character.CombatType) is { } begin
        )
            FireEffect(begin, args.Slave);
        return true;
    }

    public void ApplyGeneralAbnormal(AbnormalArgs args)
    {
        var row = args.Buff!;
        if (args.Slave is not Zedazar slave)
        {
            Debug.LogErrorFormat("not found Zedazar = [{0}]\n{1}", args.Slave, Environment.StackTrace);
            return;
        }
        if (
            (AbnormalOverlapType)row.OverlapType != AbnormalOverlapType.Addition
            && !args.FromLeader
            && HasOverlappedAbnormal(args.AbnormalId)
        )
        {
            Trace("Failed ApplyGeneralAbnormal, HasOverlappedAbnormal", args);
            return;
        }
        Trace("Enter ApplyGeneralAbnormal", args);
        var effect = ApplyAbnormalEffects(row, slave);
        HUDIcon? icon = null;
        if (args.DisplayHUD)
        {
            icon = ApplyAbnormalIcon(row, slave, args.TurnCount);
            PlayAbnormalText(row, slave);
        }
        var machine = new TurnBaseStateMachine
        {
            AbnormalId = args.AbnormalId,
            BuffType = (eBuffType)row.Type,
            Master = args.Master,
            Slave = args.Slave,
            KeepFxReference = effect,
            Icon = icon,
            TurnCount = args.TurnCount,
        };
        // The codes start before their effect joins the list, so none of them sees its own effect.
        MakeAbnormalCodes(machine, row, args.Master, args.Slave);
        m_Abnormals.Add(machine);
    }

    /// <summary>A row that lists a cleansing ends every running debuff, once for each such entry.</summary>
    public void CheckClearAbnormal(BuffData row)
    {
        foreach (var type in row.BuffType)
            if (type == (int)AbnormalType.ClearAbnormal)
                foreach (var machine in Running.Where(m => m.BuffType == eBuffType.DeBuff).ToArray())
                    machine.ForceShutDown();
    }

    public void CheckClearShield(BuffData row)
    {
        foreach (var type in row.BuffType)
            if (type == (int)AbnormalType.ClearShield)
                RemoveAbnormalCode(AbnormalType.Shield, false);
    }

    /// <summary>Whether a running blocking code refuses the row; the blocker's own begin effect plays.</summary>
    public bool HasImpossibleAbnormalToPlayEffect(BuffData row, ICharacter? target)
    {
        var hp = HasAbnormalOfType(AbnormalType.ImpossibleHp, true) && CheckImpossibleHp(row);
        var stat = HasAbnormalOfType(AbnormalType.ImpossibleStat, true) && CheckImpossibleStat(row);
        var recovery = HasAbnormalOfType(AbnormalType.DisableRecovery, true) && CheckImpossibleHp(row);
        if (!hp && !stat && !recovery)
            return false;
        if (hp)
            PlayAbnormalBeginEffect(AbnormalType.ImpossibleHp, target);
        if (stat)
            PlayAbnormalBeginEffect(AbnormalType.ImpossibleStat, target);
        if (recovery)
            PlayAbnormalBeginEffect(AbnormalType.DisableRecovery, target);
        return true;
    }

    public static bool CheckImpossibleHp(BuffData row) =>
        row.BuffType.Any(type =>
            type is >= 1 and <= 8 or (int)AbnormalType.ChangeStatHp or (int)AbnormalType.ChangeStatPercentageHp
        );

    public static bool CheckImpossibleStat(BuffData row) =>
        row.BuffType.Any(type =>
            type
                is (int)AbnormalType.ChangeStatAp
                    or (int)AbnormalType.ChangeStatDp
                    or (int)AbnormalType.ChangeStatPercentageAp
                    or (int)AbnormalType.ChangeStatPercentageDp
                    or >= 101
                    and <= 104
        );

    public void PlayAbnormalBeginEffect(AbnormalType type, ICharacter? target)
    {
        if (
            FindAbnormalMachine(type) is not { } machine
            || DataStorage.Find<BuffData>(machine.AbnormalId) is not { } row
            || target?.Id.FindCharacterData() is not { } character
        )
            return;
        if (EffectAt(row.BeginEffect, character.CombatType) is { } begin)
            FireEffect(begin, target);
    }

    public void MakeAbnormalCodes(TurnBaseStateMachine machine, BuffData row, ICharacter? master, ICharacter? slave)
    {
        for (var i = 0; i < row.BuffType.Length; i++)
            if (MakeCode(row, i, master) is { } code)
            {
                code.TakeShock(master, slave, true);
                machine.AbnormalCodes.Add(code);
            }
    }

    /// <summary>The code of one entry; an entry that needs an applier it does not have is left out.</summary>
    static AbnormalCode? MakeCode(BuffData row, int index, ICharacter? master)
    {
        var type = (AbnormalType)row.BuffType[index];
        if (master is null && AbnormalCreator.ReadsApplier(type))
        {
            Debug.LogWarningFormat("abnormal code {0} of buff {1} needs an applier and has none.", type, row.ID);
            return null;
        }
        return AbnormalCreator.Create(
            type,
            EntryAt(row.BuffTypeValue, index),
            EntryAt(row.BuffTypeValueAdd, index),
            EntryAt(row.BuffTypeValueAdd_2, index)
        );
    }

    // The content build pairs these arrays with the kinds; a short one reads as 0.
    static int EntryAt(int[] values, int index) => index < values.Length ? values[index] : 0;

    /// <summary>Tint, face, begin effect and kept effect; returns the kept effect's template.</summary>
    public SceneObject? ApplyAbnormalEffects(BuffData row, ICharacter slave)
    {
        slave.ChangeTint(row.MakeTintColor());
        if (slave.EmotionExpresser is { } expresser)
            expresser.ExpressEmotion((EmotionType)row.Emotion);
        if (slave.Id.FindCharacterData() is not { } character)
            return null;
        if (EffectAt(row.BeginEffect, character.CombatType) is { } begin)
            FireEffect(begin, slave);
        if (EffectAt(row.KeepEffect, character.CombatType) is not { } keep)
            return null;
        if (Resources.Find<SceneObject>(keep) is not { } template)
        {
            Debug.LogWarning("abnormal state effect: keep fx is not valid.");
            return null;
        }
        slave.AnimationEventController?.Fire(template);
        return template;
    }

    public HUDIcon? ApplyAbnormalIcon(BuffData row, ICharacter slave, int turnCount) =>
        slave is IHUDPlayer { BattleHUD: { } hud } && row.Icon.IsValidText()
            ? hud.CreateHUDIcon(row.ID, row.Icon, turnCount)
            : null;

    public void PlayAbnormalText(BuffData row, ICharacter? slave)
    {
        if (slave is IHUDPlayer hudPlayer)
            hudPlayer.DamageText?.ShowAbnormalText(row.Name, row.Icon);
    }

    static string? EffectAt(string[] effects, int combatType) =>
        combatType >= 0 && combatType < effects.Length && effects[combatType].IsValidText()
            ? effects[combatType]
            : null;

    static void FireEffect(string path, ICharacter target)
    {
        if (Resources.Find<SceneObject>(path) is { } template)
            target.AnimationEventController?.Fire(template);
    }
}
