using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Raid;

/// <summary>
/// What one battle on a shared boss may count: how long it stays open, the most that one of its hits can take, and
/// the most that it counts in a while. A hit is what the battle reports when the player's turn passes to the boss (or
/// at once, when a blow fells it): the health that the boss lost while the turn was the player's, which takes in what
/// it lost in the boss's turn before, since the battle counts nothing then. So it holds each heroine's one action, the
/// damage over time that wears the boss down as the turn begins, at most one Vantorel special (its button is gone from
/// the tap until the turn passes), and the counters that the heroines struck in the boss's turn before. The bound is
/// worked out when the battle begins, from the stats of its two teams as the begin hands them over, their skills and
/// status effects in the tables, the boss's defence and the player's attribute tree; for the costume's health, which
/// its own hits report, likewise. A battle counts at most one bound in each shortest turn, with at most one turn's
/// allowance kept over from the turns before, so that what it has counted never runs ahead of the turns it has played
/// and a battle left idle saves up no more than one turn.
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
    /// battle may count one hit's bound in each of these.
    /// </summary>
    public static readonly TimeSpan ShortestTurns = TimeSpan.FromSeconds(2);

    /// <summary>
    /// How many turns' allowance a battle holds at most: the current turn's, and one kept over, so that a hit held back
    /// for a moment, as after a drop, still counts beside the next one.
    /// </summary>
    const int TurnsHeld = 2;

    /// <summary>
    /// What a blow on a torn costume comes to: the blow, and half as much again on top (the battle's costume crush
    /// rate of 1.5 on the blow).
    /// </summary>
    const double TornCostumeRate = 2.5;

    /// <summary>The battle's own factor on the bound, for what no table gives.</summary>
    const double Margin = 1.1;

    /// <summary>
    /// What the rounding of a heroine's action can add: each hit event of a skill's motion is rounded by itself and
    /// counts at least 1, and so is each of the blow's parts.
    /// </summary>
    const int RoundingPerHeroine = 16;

    /// <summary>Whether the fighter's battle on a boss is open now: begun, not ended and not yet past its time.</summary>
    public static bool IsFighting(this CrushFighter fighter, DateTimeOffset now) =>
        fighter.Fighting && fighter.BattleBegunAt is { } begun && now >= begun && now - begun <= BattleLength;

    /// <summary>
    /// Opens the fighter's battle now, with one turn's allowance for its first hit. What the player's battles before on
    /// the boss have drawn stays drawn: a new begin adds no allowance to one that they have used, so that a player who
    /// begins again and again cannot count more than a bound in each shortest turn either. A moment past now, which a
    /// clock set back leaves, holds nothing.
    /// </summary>
    public static void Open(this CrushFighter fighter, DateTimeOffset now)
    {
        (fighter.Fighting, fighter.BattleBegunAt, fighter.BattleDamage) = (true, now, 0);
        var first = now - ShortestTurns;
        fighter.HealthDrawnTo = Later(fighter.HealthDrawnTo, first);
        fighter.CostumeDrawnTo = Later(fighter.CostumeDrawnTo, first);

        DateTimeOffset Later(DateTimeOffset? drawnTo, DateTimeOffset first) =>
            drawnTo is { } drawn && drawn > first && drawn <= now ? drawn : first;
    }

    /// <summary>
    /// Counts the hit against what the battle may count by now, of the boss's health and of its costume, each at most
    /// one bound in each shortest turn with one turn kept over; false, with nothing drawn, when it takes more than that.
    /// </summary>
    public static bool Draw(this CrushFighter fighter, CrushBoss boss, int hp, int cp, DateTimeOffset now)
    {
        if (
            Drawn(fighter, fighter.HealthDrawnTo, hp, fighter.HpBound(boss), now) is not { } health
            || Drawn(fighter, fighter.CostumeDrawnTo, cp, fighter.CostumeBound, now) is not { } costume
        )
            return false;
        (fighter.HealthDrawnTo, fighter.CostumeDrawnTo) = (health, costume);
        fighter.BattleDamage += hp;
        return true;
    }

    /// <summary>The most of the boss's health that the battle may count now, for the refusal's report.</summary>
    public static long HealthAllowance(this CrushFighter fighter, CrushBoss boss, DateTimeOffset now)
    {
        var held = now - From(fighter, fighter.HealthDrawnTo, now);
        return (long)Math.Floor((double)fighter.HpBound(boss) * held.Ticks / ShortestTurns.Ticks);
    }

    /// <summary>
    /// Where the allowance stands after the amount, at a bound a turn: a moment of the game's clock up to which the
    /// battle's turns have been drawn on, never before the turns that it may hold; null when it would run past now.
    /// </summary>
    static DateTimeOffset? Drawn(
        CrushFighter fighter,
        DateTimeOffset? drawnTo,
        int amount,
        int bound,
        DateTimeOffset now
    )
    {
        if (amount <= 0)
            return From(fighter, drawnTo, now);
        if (bound <= 0)
            return null;
        // The share of a turn that the amount takes, rounded up to the clock's tick, so that rounding lets nothing more in.
        var share = (ShortestTurns.Ticks * (long)amount + bound - 1) / bound;
        var drawn = From(fighter, drawnTo, now).AddTicks(share);
        return drawn <= now ? drawn : null;
    }

    /// <summary>
    /// Where the allowance stands before a hit now: no earlier than the turns that the battle may hold allow. A battle
    /// that an older server began holds what it would have held had it counted nothing since its first turn.
    /// </summary>
    static DateTimeOffset From(CrushFighter fighter, DateTimeOffset? drawnTo, DateTimeOffset now)
    {
        var from = drawnTo ?? (fighter.BattleBegunAt ?? now) - ShortestTurns;
        var earliest = now - TurnsHeld * ShortestTurns;
        return from < earliest ? earliest : from;
    }

    /// <summary>
    /// The most that one hit of the battle takes from the boss's health as the boss stands: a costume torn already,
    /// or so worn that the hit's own turn may tear it, adds what the battle adds on a torn costume.
    /// </summary>
    public static int HpBound(this CrushFighter fighter, CrushBoss boss) =>
        boss.CpRemain <= fighter.CostumeBound ? Math.Max(fighter.HitBound, fighter.TornHitBound) : fighter.HitBound;

    /// <summary>Works out the bounds of a battle that begins now, from its two teams and the boss as it stands.</summary>
    public static void Bind(
        this CrushFighter fighter,
        Player player,
        IEnumerable<IReadOnlyList<PlayerInfoT>> teams,
        PlayerInfoT boss,
        int hpRemain,
        RaidMainData raid
    )
    {
        var frame = new Reckoning(player, boss, hpRemain, raid).Hit([.. teams]);
        (fighter.HitBound, fighter.TornHitBound, fighter.CostumeBound) = (
            Bounded(frame.Intact),
            Bounded(frame.Torn),
            Bounded(frame.Costume)
        );

        static int Bounded(double amount) => (int)Math.Min(int.MaxValue, Math.Ceiling(amount));
    }

    /// <summary>What one hit may carry: the health with the costume whole, with it torn, and the costume's health.</summary>
    readonly record struct Frame(double Intact, double Torn, double Costume)
    {
        public static Frame operator +(Frame a, Frame b) =>
            new(a.Intact + b.Intact, a.Torn + b.Torn, a.Costume + b.Costume);

        public static Frame Max(Frame a, Frame b) =>
            new(Math.Max(a.Intact, b.Intact), Math.Max(a.Torn, b.Torn), Math.Max(a.Costume, b.Costume));

        public Frame Times(double factor, double slack) =>
            new(Intact * factor + slack, Torn * factor + slack, Costume * factor + slack);
    }

    /// <summary>A status effect as it may be running, with the unit whose skill gave it.</summary>
    readonly record struct Effect(BuffData Row, PlayerInfoT? Master);

    /// <summary>The battle's damage reckoning, as far as the tables and the begin's stat sheets give it.</summary>
    sealed class Reckoning(Player player, PlayerInfoT boss, int hpRemain, RaidMainData raid)
    {
        readonly TableStore tables = player.Tables;

        /// <summary>
        /// The larger team's turn, with the larger team's counters of the boss's turn before it: the first hit of the
        /// second team also holds what the first team's counters took in the boss's last turn.
        /// </summary>
        public Frame Hit(IReadOnlyList<IReadOnlyList<PlayerInfoT>> teams)
        {
            if (teams.All(team => team.Count == 0))
                return default;
            var tree = Tree();
            var (turn, counters) = (new Frame(), new Frame());
            foreach (var team in teams.Where(team => team.Count > 0))
            {
                var (own, countered) = Turn(team, tree);
                (turn, counters) = (Frame.Max(turn, own), Frame.Max(counters, countered));
            }
            var heroines = teams.Max(team => team.Count);
            return (turn + counters).Times(Margin, RoundingPerHeroine * heroines);
        }

        /// <summary>
        /// What the player's attribute tree adds: the special's basic and tap increases at the strongest grade that
        /// the tree reaches, and the status effects that the special gives the heroines and the boss at any grade.
        /// </summary>
        (float Basic, float Tap, List<BuffData> Buffs, List<BuffData> Debuffs) Tree()
        {
            var nodes = player
                .Account.Limiters.Attributes.Select(attribute => new LearnedNode(attribute.RowId, attribute.Level))
                .ToList();
            var grades = Enumerable.Range(1, Math.Max(1, VantorelTree.Grade(tables, nodes))).ToList();
            float Ability(eAttributeAbilityType type) =>
                grades.Max(grade => VantorelTree.AbilityValue(tables, nodes, type, grade));
            List<BuffData> Abnormals(eAttributeAbnormalType type) =>
                [
                    .. grades
                        .Select(grade => VantorelTree.AbnormalId(tables, nodes, type, grade))
                        .Select(tables.Find<BuffData>)
                        .OfType<BuffData>(),
                ];
            return (
                Ability(eAttributeAbilityType.BasicDamegeIncrease),
                Ability(eAttributeAbilityType.TapDamegeIncrease),
                Abnormals(eAttributeAbnormalType.Buff),
                Abnormals(eAttributeAbnormalType.Debuff)
            );
        }

        /// <summary>One team's turn, and what its counters take in the boss's turn.</summary>
        (Frame Turn, Frame Counters) Turn(
            IReadOnlyList<PlayerInfoT> team,
            (float Basic, float Tap, List<BuffData> Buffs, List<BuffData> Debuffs) tree
        )
        {
            // Where each skill's status effect falls, as the skill's target set sends it.
            var onTeam = new List<Effect>(tree.Buffs.Select(row => new Effect(row, null)));
            var onSelf = team.ToDictionary(heroine => heroine, _ => new List<Effect>());
            var onBoss = new List<Effect>(tree.Debuffs.Select(row => new Effect(row, null)));
            foreach (var heroine in team)
            foreach (var (slot, row) in SkillsOf(heroine))
            {
                if (tables.Find<BuffData>(row.BuffID) is not { } buff)
                    continue;
                var effect = new Effect(buff, heroine);
                if (row.LeaderCheck == 1)
                {
                    // A leader skill works for the team's leader alone, on the whole team.
                    if (heroine.IsLeader)
                        onTeam.Add(effect);
                }
                else if (row.TargetSet is 1 or 2)
                    onBoss.Add(effect);
                else if (slot == SkillType.Passive || row.TargetSet == 11 && row.TargetCount <= 1)
                    onSelf[heroine].Add(effect);
                else
                    onTeam.Add(effect);
            }

            var defence = Lowered(boss.Dp, onBoss, AbnormalType.ChangeStatPercentageDp, AbnormalType.ChangeStatDp);
            var costumeDefence = Lowered(
                boss.CostumeCrushDp,
                onBoss,
                AbnormalType.ChangeStatPercentageCostumeDp,
                AbnormalType.ChangeStatCostumeDp
            );
            var bossElement = (ZedazarProperty)(tables.Find<CharEnemyData>(boss.DatasetId)?.Element ?? 0);
            var stage = tables.Find<RaidStageData>(raid.StageId);

            Frame turn = default,
                counters = default;
            var attacks = new List<double>();
            var costumeAttacks = new List<double>();
            foreach (var heroine in team)
            {
                List<Effect> effects = [.. onTeam, .. onSelf[heroine]];
                var attack = Raised(
                    heroine.Ap,
                    effects,
                    AbnormalType.ChangeStatPercentageAp,
                    AbnormalType.ChangeStatAp
                );
                var costumeAttack = Raised(
                    heroine.CostumeCrushAp,
                    effects,
                    AbnormalType.ChangeStatPercentageCostumeAp,
                    AbnormalType.ChangeStatCostumeAp
                );
                attacks.Add(attack);
                costumeAttacks.Add(costumeAttack);
                // The attack bonuses of the striker's codes: the last code of each kind gives its share of the attack.
                var bonus =
                    1
                    + Strongest(effects, AbnormalType.AddAttackStatWithVantorel)
                    + Strongest(effects, AbnormalType.AddAttackStatWithAbnormal);
                var critical = Critical(heroine, effects);
                var element = Element(heroine, bossElement, stage);

                double strongest = 0,
                    normal = 0,
                    ravage = 0,
                    normalRavage = 0;
                foreach (var (slot, row) in SkillsOf(heroine))
                {
                    if (slot is not (SkillType.Basic or SkillType.Active))
                        continue;
                    var blow = Quotient(Power(row.AttType, row.AttValue, attack) * bonus, defence) * critical * element;
                    var worn =
                        Quotient(
                            Power(row.CosCrushAttType, row.CosCrushAttValue, costumeAttack) * bonus,
                            costumeDefence
                        ) * element;
                    (strongest, ravage) = (Math.Max(strongest, blow), Math.Max(ravage, worn));
                    if (slot == SkillType.Basic)
                        (normal, normalRavage) = (Math.Max(normal, blow), Math.Max(normalRavage, worn));
                }
                turn += new Frame(strongest, strongest * TornCostumeRate, ravage);
                // A counter is the heroine's normal skill on her last attacker, once for each of the boss's actions.
                if (effects.Exists(effect => Kinds(effect).Any(kind => kind.Type == AbnormalType.CounterAttack)))
                    counters += new Frame(normal, normal * TornCostumeRate, normalRavage);
            }
            var (special, specialCostume) = Special(attacks, costumeAttacks, tree.Basic, tree.Tap);
            var overTime = OverTime(onBoss, 0);
            var costumeOverTime = OverTime(onBoss, AbnormalType.ChangeCostumeMasterAp - AbnormalType.ChangeHpMasterAp);
            return (
                turn + new Frame(special + overTime, special + overTime, specialCostume + costumeOverTime),
                counters
            );
        }

        /// <summary>The skills that the heroine fights with, in the slots that the begin gives them.</summary>
        IEnumerable<(SkillType Slot, SkillData Row)> SkillsOf(PlayerInfoT heroine)
        {
            foreach (
                var skill in new[]
                {
                    heroine.Skill0,
                    heroine.Skill1,
                    heroine.Skill2,
                    heroine.Skill3,
                    heroine.Skill4,
                    heroine.Skill5,
                }
            )
                if (skill is { Enable: true } && tables.Find<SkillData>(skill.DatasetId) is { } row)
                    yield return (skill.SkillType, row);
        }

        /// <summary>A skill's attack power on the boss: of the attack, of the boss's health, of its full health, or flat.</summary>
        double Power(int type, int value, double attack) =>
            type switch
            {
                1 => value * 0.001 * attack,
                2 => value * 0.001 * hpRemain,
                3 => value * 0.001 * boss.Hp,
                4 => value,
                _ => 0,
            };

        /// <summary>
        /// The critical factor of the heroine's blow at its strongest: her critical damage with every raise that may
        /// run on her, if a critical can happen at all; a factor below 1 is no stronger than none.
        /// </summary>
        static double Critical(PlayerInfoT heroine, List<Effect> effects)
        {
            var chance =
                heroine.CriticalPercentage * 0.001
                + Raises(effects, AbnormalType.ChangeStatCriticalProbability) * 0.001
                + Raises(effects, AbnormalType.ChangeStatPercentageCriticalProbability)
                    * 0.001
                    * heroine.CriticalPercentage
                    * 0.001;
            if (chance <= 0)
                return 1;
            var rate = heroine.CriticalMagnification * 0.001;
            return Math.Max(
                1,
                rate
                    + Raises(effects, AbnormalType.ChangeStatCriticalRate) * 0.001
                    + Raises(effects, AbnormalType.ChangeStatPercentageCriticalRate) * 0.001 * rate
            );
        }

        /// <summary>The element triangle between the heroine and the boss, with the stage's rates.</summary>
        double Element(PlayerInfoT heroine, ZedazarProperty bossElement, RaidStageData? stage)
        {
            var own = (ZedazarProperty)(tables.Find<CharacterData>(heroine.DatasetId)?.Element ?? 0);
            if (Beats(own, bossElement))
                return (stage?.StrongAttribute ?? 120) * 0.01;
            if (Beats(bossElement, own))
                return (stage?.WeakAttribute ?? 80) * 0.01;
            return 1;

            static bool Beats(ZedazarProperty a, ZedazarProperty b) =>
                (a, b)
                    is
                        (ZedazarProperty.Scissors, ZedazarProperty.Paper)
                        or
                        (ZedazarProperty.Rock, ZedazarProperty.Scissors)
                        or
                        (ZedazarProperty.Paper, ZedazarProperty.Rock);
        }

        /// <summary>
        /// The Vantorel combo attack at its strongest: the average attack of the heroines that take part, with every
        /// tap made, the basic and tap increases, and a tenth for each heroine over five tenths; the strongest of the
        /// team's heroines alone may take part, or all of them.
        /// </summary>
        static (double Health, double Costume) Special(
            List<double> attacks,
            List<double> costumes,
            float basic,
            float tap
        )
        {
            double Strongest(List<double> of, double factor) =>
                Enumerable
                    .Range(1, of.Count)
                    .Max(count => of.OrderDescending().Take(count).Average() * factor * (count + 5) / 10);
            return (
                Strongest(attacks, 2 + (basic + tap) * 0.01),
                Strongest(costumes, (1 + basic * 0.01) * (2 + tap * 0.01))
            );
        }

        /// <summary>
        /// The damage over time on the boss as the player's turn begins: every kind at once, the strongest of each
        /// overlap group (one replaces another of its group), of its master's attack, the boss's health or flat. The
        /// offset picks the costume's kinds in place of the health's.
        /// </summary>
        double OverTime(List<Effect> onBoss, int offset)
        {
            double Amount(Effect effect, AbnormalType type, int value) =>
                (type - offset) switch
                {
                    AbnormalType.ChangeHpMasterAp or AbnormalType.LastTurnChangeHpMasterAp => -value
                        * 0.001
                        * (effect.Master?.Ap ?? 0),
                    AbnormalType.ChangeHpTargetMaxHp or AbnormalType.LastTurnChangeHpTargetMaxHp => -value
                        * 0.001
                        * boss.Hp,
                    AbnormalType.ChangeHpTargetCurrentHp or AbnormalType.LastTurnChangeHpTargetCurrentHp => -value
                        * 0.001
                        * hpRemain,
                    AbnormalType.ChangeHpFixValue or AbnormalType.LastTurnChangeHpFixValue => -value,
                    _ => 0,
                };
            return onBoss
                .SelectMany(effect =>
                    Kinds(effect).Select(kind => (effect.Row.OverlapValue, Amount(effect, kind.Type, kind.Value)))
                )
                .Where(amount => amount.Item2 > 0)
                .GroupBy(amount => amount.OverlapValue)
                .Sum(group => group.Max(amount => amount.Item2));
        }

        static IEnumerable<(AbnormalType Type, int Value)> Kinds(Effect effect) =>
            effect.Row.BuffType.Select(
                (kind, i) => ((AbnormalType)kind, i < effect.Row.BuffTypeValue.Length ? effect.Row.BuffTypeValue[i] : 0)
            );

        /// <summary>The raises of a kind that may run at once: the strongest of each overlap group, summed.</summary>
        static double Raises(List<Effect> effects, AbnormalType type) => Sum(effects, type, sign: 1);

        static double Sum(List<Effect> effects, AbnormalType type, int sign) =>
            effects
                .SelectMany(effect =>
                    Kinds(effect)
                        .Where(kind => kind.Type == type && Math.Sign(kind.Value) == sign)
                        .Select(kind => (effect.Row.OverlapValue, Math.Abs(kind.Value)))
                )
                .GroupBy(kind => kind.OverlapValue)
                .Sum(group => (double)group.Max(kind => kind.Item2));

        static double Strongest(List<Effect> effects, AbnormalType type) =>
            effects
                .SelectMany(Kinds)
                .Where(kind => kind.Type == type && kind.Value > 0)
                .Select(kind => kind.Value * 0.001)
                .DefaultIfEmpty(0)
                .Max();

        /// <summary>A stat with every raise that may run on it, as shares of the stat and flat.</summary>
        static double Raised(int stat, List<Effect> effects, AbnormalType share, AbnormalType flat) =>
            stat * (1 + Raises(effects, share) * 0.001) + Raises(effects, flat);

        /// <summary>A stat with every cut that may run on it, as shares of the stat and flat, at least 0.</summary>
        static double Lowered(int stat, List<Effect> effects, AbnormalType share, AbnormalType flat) =>
            Math.Max(0, stat * (1 - Sum(effects, share, sign: -1) * 0.001) - Sum(effects, flat, sign: -1));

        /// <summary>attack² / (attack + defence), as the battle reckons a blow, in doubles for any attack.</summary>
        static double Quotient(double attack, double defence) =>
            attack <= 0 ? 0 : attack * attack / (attack + Math.Max(0, defence));
    }
}
