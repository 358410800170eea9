/*
 * Adds the battle section to the overlay's text. The overlay's Describe calls DescribeBattle while
 * it composes its message, and the lines written here go into that same buffer through Line.
 * Nothing is written unless a battle controller with a field exists.
 */
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.Client.UI;

// The turn of each unit, and the skill of the heroine who is acting, while a battle runs.
public sealed partial class SystemInfoDisplayer
{
    partial void DescribeBattle()
    {
        if (BattleExecutor.InGameController is not { } controller || controller.CurrentField is not { } field)
            return;
        if (m_IsPlayerTurnInfo)
        {
            // The side whose turn it is gets listed as offense: on blue's turn the allies,
            // otherwise the enemies.
            var (offense, defense) = controller.IsBlueTurn
                ? (field.AllyGroup, field.EnemyGroup)
                : (field.EnemyGroup, field.AllyGroup);
            Line();
            Line("OffenseGroup TurnInfo");
            DescribeTurns(offense);
            Line("DefenseGroup TurnInfo");
            DescribeTurns(defense);
            Line();
        }
        if (m_IsAttackerSkillInfo && BattleExecutor.Attacker is Zedazar { Turn: true } attacker)
        {
            // May be null, in which case the three values print as "null" and ToAttackType is not
            // called.
            var skill = attacker.CurrentSkill;
            Line("Attacker SkillInfo");
            Line(attacker.Object.Name);
            Line(
                string.Format(
                    "CurrentSkill\n ID: [{0}]\n SkillType : [{1}]\n AttackType : [{2}]",
                    skill?.Id.ToString() ?? "null",
                    skill?.SkillType.ToString() ?? "null",
                    skill is null ? "null" : DevelopExtensions.ToAttackType(skill).ToString()
                )
            );
        }
    }

    void DescribeTurns(PlayerGroup group)
    {
        // Players that are not components are skipped, since the line needs the name of their
        // object.
        foreach (var player in group.AilvePlayers)
            if (player is Component unit)
                Line(string.Format("{0} Turn : {1}, BeCounted : {2}", unit.Object.Name, player.Turn, player.BeCounted));
    }
}
