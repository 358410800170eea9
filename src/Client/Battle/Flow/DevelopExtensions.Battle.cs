using Quillane.Client.Battle;

namespace Quillane.Client.Core;

// What the battle reads of a skill's row and of a unit's provocation.
public static partial class DevelopExtensions
{
    /// <summary>The attack animation of a normal, active or support skill; 0 for any other or without a row.</summary>
    public static int ToAttackType(ISkill? skill) =>
        skill is { SkillType: eSkillType.NormalSkill or eSkillType.ActiveSkill or eSkillType.SupportSkill }
            ? DataStorage.Find<SkillData>(skill.Id)?.SkillType ?? 0
            : 0;

    /// <summary>
    /// A provoked attacker's targets with its provoker first: swapped to the front when it is among them, else put
    /// over the first entry while it lives.
    /// </summary>
    public static IPlayer[] ToProvocationsTarget(IPlayer[] players, IPlayer attacker)
    {
        if (
            attacker.CurrentSkill is not { SkillType: eSkillType.NormalSkill or eSkillType.ActiveSkill }
            || players.Length == 0
            || attacker.AbnormalPoint.FindProvoker(AbnormalType.PersonalProvocations) is not { } provoker
        )
            return players;
        IPlayer[] targets = [.. players];
        int index = Array.IndexOf(targets, provoker);
        if (index > 0)
            targets.Swap(0, index);
        else if (index < 0 && provoker.IsAlive)
            targets[0] = provoker;
        return targets;
    }
}
