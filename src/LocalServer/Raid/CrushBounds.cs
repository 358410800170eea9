using Quillane.LocalServer.Accounts;
using Quillane.Tables.Formulas;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// What one battle on a shared boss may count: how long it stays open, the most that one of its hits can take, and
/// the most that the whole battle can take in the time that it has run. A hit is one player's turn, as the battle
/// reports it: every heroine of the team acting once, the Vantorel special, the status effects that wear the boss
/// down, and what a counter of the boss's turn took. The bound is worked out when the battle begins, from the stats
/// of its two teams as the begin hands them over, the strongest figures of the tables and the boss's defence.
/// </summary>
static class CrushBounds
{
    /// <summary>
    /// The longest that a raid battle lasts: past it, the battle is no longer open and none of its hits counts. Two
    /// teams fought to the end on auto play take about a minute; a player who taps each turn takes longer.
    /// </summary>
    public static readonly TimeSpan BattleLength = TimeSpan.FromMinutes(30);

    /// <summary>
    /// The shortest that a turn of the player and one of the boss take together, at the fastest battle speed: the
    /// battle may have taken one hit when it begins and one more for each of these since.
    /// </summary>
    public static readonly TimeSpan ShortestTurns = TimeSpan.FromSeconds(2);

    /// <summary>What a hit on a costume that has been torn adds to the hit, as the battle reckons it.</summary>
    const float TornCostumeRate = 1.5f;

    /// <summary>The battle's own factor on the bound: the rounding of each hit event, and what no table gives.</summary>
    const float Margin = 1.25f;

    /// <summary>Whether the fighter's battle on a boss is open now: begun, not ended and not yet past its time.</summary>
    public static bool IsFighting(this CrushFighter fighter, DateTimeOffset now) =>
        fighter.Fighting && fighter.BattleBegunAt is { } begun && now >= begun && now - begun <= BattleLength;

    /// <summary>The most that the battle may have taken by now: one hit at its begin, and one more each turn since.</summary>
    public static long BattleBound(this CrushFighter fighter, DateTimeOffset now)
    {
        var turns = fighter.BattleBegunAt is { } begun ? (long)((now - begun) / ShortestTurns) : 0;
        return (long)fighter.HitBound * (1 + Math.Max(0, turns));
    }

    /// <summary>
    /// The most that one hit of the battle's teams can take from the boss: the larger of the two teams' turns. A turn
    /// is every heroine's strongest skill on the boss with the strongest attack, critical and defence effects of the
    /// tables, the element's advantage and a torn costume, with the Vantorel special at its strongest for the
    /// player's attribute tree and the damage over time of every kind at its strongest, all times the margin.
    /// </summary>
    public static int HitBound(
        this Player player,
        IEnumerable<IReadOnlyList<PlayerInfoT>> teams,
        PlayerInfoT boss,
        RaidMainData raid
    )
    {
        var tables = player.Tables;
        var stage = tables.Find<RaidStageData>(raid.StageId);
        var element = Math.Max(1f, (stage?.StrongAttribute ?? 0) * 0.01f);
        var nodes = player
            .Account.Limiters.Attributes.Select(attribute => new LearnedNode(attribute.RowId, attribute.Level))
            .ToList();
        var grade = Math.Max(1, VantorelTree.Grade(tables, nodes));
        // The special's blow: the average attack and the basic and tap increases of the tree, with every tap made.
        var special =
            2
            + 0.01f
                * (
                    VantorelTree.AbilityValue(tables, nodes, eAttributeAbilityType.BasicDamegeIncrease, grade)
                    + VantorelTree.AbilityValue(tables, nodes, eAttributeAbilityType.TapDamegeIncrease, grade)
                );
        int[] tree =
        [
            VantorelTree.AbnormalId(tables, nodes, eAttributeAbnormalType.Buff, grade),
            VantorelTree.AbnormalId(tables, nodes, eAttributeAbnormalType.Debuff, grade),
        ];
        double Turn(IReadOnlyList<PlayerInfoT> team)
        {
            if (team.Count == 0)
                return 0;
            var effects = Strongest(tables, [.. team.SelectMany(heroine => BuffsOf(tables, heroine)), .. tree]);
            var defence = (int)(boss.Dp * effects.DefenceLeft);
            double blows = 0;
            foreach (var heroine in team)
            {
                var attack = effects.Attack * Power(tables, heroine, boss);
                var critical = Math.Max(1f, heroine.CriticalMagnification * 0.001f) + effects.Critical;
                blows += Quotient(attack, defence) * critical * element * (1 + TornCostumeRate);
            }
            // A counter in the boss's turn is told with the player's next turn.
            if (effects.Counters)
                blows *= 2;
            var strongest = team.Max(heroine => (double)heroine.Ap) * effects.Attack;
            return blows + strongest * (special + effects.OverTime);
        }
        var bound = Margin * teams.Max(Turn);
        return (int)Math.Min(int.MaxValue, Math.Ceiling(bound));
    }

    static IEnumerable<SkillInfoT> SkillsOf(PlayerInfoT heroine) =>
        new[] { heroine.Skill0, heroine.Skill1, heroine.Skill2, heroine.Skill3, heroine.Skill4, heroine.Skill5 }.Where(
            skill => skill is { Enable: true }
        );

    /// <summary>The status effects that the heroine's skills can give, whoever they fall on.</summary>
    static IEnumerable<int> BuffsOf(TableStore tables, PlayerInfoT heroine) =>
        SkillsOf(heroine).Select(skill => tables.Find<SkillData>(skill.DatasetId)?.BuffID ?? 0).Where(id => id > 0);

    /// <summary>attack² / (attack + defence), as the battle reckons a blow, in doubles for any attack.</summary>
    static double Quotient(double attack, int defence) =>
        attack <= 0 ? 0 : attack * attack / (attack + Math.Max(0, defence));

    /// <summary>The attack power of the heroine's strongest damaging skill on the boss at full health.</summary>
    static double Power(TableStore tables, PlayerInfoT heroine, PlayerInfoT boss)
    {
        double strongest = heroine.Ap;
        foreach (var skill in SkillsOf(heroine))
        {
            if (
                tables.Find<SkillData>(skill.DatasetId) is not { } row
                || row.SkillType is not ((int)eSkillType.NormalSkill or (int)eSkillType.ActiveSkill)
            )
                continue;
            double share = row.AttValue * 0.001;
            strongest = Math.Max(
                strongest,
                row.AttType switch
                {
                    1 => share * heroine.Ap,
                    2 or 3 => share * boss.Hp,
                    4 => row.AttValue,
                    _ => 0,
                }
            );
        }
        return strongest;
    }

    /// <summary>
    /// The strongest that the status effects of a team make its blows: every attack raise among them at once (one of
    /// each kind, as one of a kind replaces another), the critical raises likewise, the boss's defence at its lowest,
    /// the damage over time of every kind at once, as a share of the attack, and whether the heroines may counter.
    /// </summary>
    static (float Attack, float Critical, float DefenceLeft, float OverTime, bool Counters) Strongest(
        TableStore tables,
        IReadOnlyCollection<int> buffs
    )
    {
        var effects = buffs
            .Distinct()
            .Select(tables.Find<BuffData>)
            .OfType<BuffData>()
            .SelectMany(row =>
                row.BuffType.Select((kind, i) => (Kind: kind, Group: row.OverlapValue, Value: ValueAt(row, i)))
            )
            .ToList();
        float Sum(AbnormalType type, bool raises) =>
            effects
                .Where(effect => effect.Kind == (int)type && (raises ? effect.Value > 0 : effect.Value < 0))
                .GroupBy(effect => effect.Group)
                .Sum(group => group.Max(effect => Math.Abs(effect.Value)) * 0.001f);
        return (
            1 + Sum(AbnormalType.ChangeStatPercentageAp, raises: true),
            Sum(AbnormalType.ChangeStatCriticalRate, raises: true),
            Math.Max(0, 1 - Sum(AbnormalType.ChangeStatPercentageDp, raises: false)),
            Sum(AbnormalType.ChangeHpMasterAp, raises: false)
                + Sum(AbnormalType.LastTurnChangeHpMasterAp, raises: false),
            effects.Exists(effect => effect.Kind == (int)AbnormalType.CounterAttack)
        );

        static int ValueAt(BuffData row, int i) => i < row.BuffTypeValue.Length ? row.BuffTypeValue[i] : 0;
    }
}
