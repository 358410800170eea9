using Quillane.Client.Battle;

namespace Quillane.Client.Core;

// What a skill's cut-in shows, read from its rows.
public static partial class DevelopExtensions
{
    /// <summary>The name and the English name of the skill, as text keys.</summary>
    public static string[] SkillNames(ISkill skill) => skill.Id.FindSkillData() is { } row ? [row.Name, row.NameE] : [];

    /// <summary>The name of the skill's owner.</summary>
    public static string ZedazarName(ZedazarActiveSkill skill) =>
        skill.Owner?.Id.FindCharacterData()?.Name.FindDescription() ?? "";

    public static string SkillSoundPath(ISkill skill) => skill.Id.FindSkillData()?.SkillVoice ?? "";

    /// <summary>The cut-in scene of the skill: its illustration's path without the "spines/" folder.</summary>
    public static string SkillSpineName(ISkill skill)
    {
        var path = skill.Id.FindSkillData()?.Spineillust ?? "";
        return path.StartsWith("spines/", StringComparison.Ordinal) ? path["spines/".Length..] : path;
    }

    /// <summary>The damage cut-in scene of a heroine: the last part of her costume-break illustration and "_damage".</summary>
    public static string DamageSpineName(Zedazar zedazar)
    {
        var path = zedazar.Id.FindCharacterData() is { } row
            ? DataStorage.Find<CharResourceData>(row.BaseResource)?.CosCrushSpine ?? ""
            : "";
        return path.IsValidText() ? path.Split('/')[^1] + "_damage" : "";
    }

    /// <summary>
    /// Hands an active skill's start to its cut-in when the illustration setting is on and the skill has one: the start
    /// then runs each time the cut-in's animation reports the skill's own attack type. False when it was not handed over.
    /// </summary>
    public static bool StartThroughIllust(this ZedazarActiveSkill skill, bool illustrated, Action start)
    {
        if (!Defines.UseSkillIllustScreen || !illustrated)
            return false;
        BattleUI.common_skill.SkillName(SkillNames(skill));
        BattleUI.common_skill.ZedazarName(ZedazarName(skill));
        BattleUI.common_skill.SoundPath(SkillSoundPath(skill));
        BattleUI.common_skill.SkillAction(attackType =>
        {
            if (attackType == ToAttackType(skill))
                start();
        });
        BattleUI.common_skill.Show(SkillSpineName(skill), null);
        return true;
    }
}
