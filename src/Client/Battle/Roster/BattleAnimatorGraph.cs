using Quillane.Client.Figures;

namespace Quillane.Client.Battle;

/// <summary>
/// The animator graph of a battle unit. A turn runs through it: a rush to the opponent, the attack whose hit marks
/// deliver the hits, the run home and a settling state whose end stops the turn. A side is free again only when every
/// unit that may act rests in a state tagged "idle".
/// </summary>
public static class BattleAnimatorGraph
{
    public const string IdleTag = "idle";
    public const string DamageTag = "damage";
    public const string RunTag = "run";
    public const int AttackCount = 4;
    public const int DamageCount = 4;

    /// <summary>How many times its length an attack that has called a weapon waits for the weapon's end.</summary>
    const float WeaponPatience = 4;

    /// <summary>Seconds into a run when it sets off; the unit turns to its opponent meanwhile.</summary>
    const float RushStart = 0.02f;

    /// <summary>How many times its run clip an approach may take before the unit attacks from where it is.</summary>
    const float ApproachPatience = 6;

    /// <summary>Seconds of the settling state before the turn ends.</summary>
    const float SettleTime = 0.25f;

    /// <param name="effects">What the hits of each attack type fire, for the figure's own skills.</param>
    public static AnimatorGraph For(ClipSet clips, Func<int, AttackEffects?>? effects = null)
    {
        var graph = new AnimatorGraph();
        var attacks = Enumerable.Range(0, AttackCount).Select(n => effects?.Invoke(n)).ToArray();
        var idle = graph.State("idle", clips["idle"], tag: IdleTag).With<CheckDeadState>();
        idle.To("rush", When.Above("Speed", 0));
        for (int n = 0; n < AttackCount; n++)
            idle.To(
                attacks[n]?.Approach is null ? $"attack{n}" : $"approach{n}",
                When.Trigger("Attack"),
                When.Is("AttackType", n)
            );
        // A hit that carries a force throws the unit rather than staggering it.
        idle.To("thrown", When.Trigger("Damaged"), When.Above("PhysicsForce", 0));
        for (int k = 0; k < DamageCount; k++)
            idle.To($"damage{k}", When.Trigger("Damaged"), When.Is("DamageType", k));
        idle.To("stun", When.True("Stun"))
            .To("congeal", When.True("Congeal"))
            .To("groggy", When.True("Groggy"))
            .To("victory", When.Trigger("Victory"))
            .To("appear", When.Trigger("Appear"));

        // The rush stops at its opponent's contact range, which the exchange gave the opponent's place.
        var rush = graph.State("rush", RushAtOpponent(clips["rush"])).With<RushActionState>();
        for (int n = 0; n < AttackCount; n++)
        {
            rush.To($"attack{n}", When.Trigger("Attack"), When.Is("AttackType", n));
            var attack = attacks[n];
            if (attack?.Approach is { } approach)
                Approach(graph, n, clips["rush"], approach);
            if (attack is { Weapon: true })
                // The weapon's end sends the unit home; should it never come, the unit goes home all the same.
                graph
                    .State($"attack{n}", WithWeapon(clips[$"attack{n}"], attack), fade: 0.06f)
                    .To("return", When.Trigger("Attack"))
                    .Then("return", WeaponPatience);
            else
                graph.State($"attack{n}", WithHits(clips[$"attack{n}"], attack), fade: 0.06f).Then("return");
        }
        // An attack type that no state has still ends the turn.
        rush.To("return", When.Trigger("Attack"));

        graph
            .State("return", clips["return"], tag: RunTag)
            .With<ComeBackActionState>()
            .To("settle", When.True("ComeBack"));
        graph
            .State("settle", clips["idle"])
            .With<WaitingForBattleState>()
            .With<PlayOutActionState>()
            .With<StopTurnActionState>()
            .Then("idle", SettleTime / clips["idle"].Length);

        for (int k = 0; k < DamageCount; k++)
        {
            var damage = graph
                .State($"damage{k}", clips[$"damage{k}"], tag: DamageTag, fade: 0.04f)
                .With<CheckDeadState>();
            damage.To("thrown", When.Trigger("Damaged"), When.Above("PhysicsForce", 0));
            for (int j = 0; j < DamageCount; j++)
                damage.To($"damage{j}", When.Trigger("Damaged"), When.Is("DamageType", j));
            damage.Then("idle");
        }
        // Thrown: the body leaves the animation's control, takes the push and flies; once up again the unit runs home.
        graph
            .State("thrown", clips["thrown"], tag: DamageTag, fade: 0.04f)
            .With(() => new KinematicState { m_KinematicEnable = false })
            .With<ForceActionState>()
            .With<CheckDeadState>()
            .Then("recover");
        graph
            .State("recover", clips["return"], tag: RunTag)
            .With<ComeBackActionState>()
            .To("idle", When.True("ComeBack"));
        // A held unit has no damage reaction to pass through, so it looks for its death in every frame.
        foreach (string held in new[] { "stun", "congeal", "groggy" })
            graph
                .State(held, clips[held])
                .With(() => new CheckDeadState { EntryPointType = eEntryPointType.StateUpdate })
                .To("idle", When.False(char.ToUpperInvariant(held[0]) + held[1..]));
        graph.State("dead", clips["dead"], fade: 0.08f).With<AbsolutelyDeadState>().To("idle", When.False("Dead"));
        graph.FromAny("dead", When.True("Dead"));
        graph.State("victory", clips["victory"]);
        graph.State("appear", clips["appear"]).Then("idle");
        graph.State("dash", clips["dash"], tag: RunTag);
        SkillCameraStates.Attach(graph);
        return graph;
    }

    /// <summary>The run of a normal attack: its first moment sends the unit at its opponent.</summary>
    static MotionClip RushAtOpponent(MotionClip run) =>
        run.With(new ClipEvent(RushStart, nameof(CharacterEventController.RushEnemyAction)));

    /// <summary>
    /// The run that carries the unit to where it strikes: the clip's first moment calls the movement event, the state
    /// steps the movement, and its arrival fires "Attack", which plays the attack there. Should the unit never arrive,
    /// it attacks from where it is.
    /// </summary>
    static void Approach(AnimatorGraph graph, int attackType, MotionClip run, AttackApproach approach)
    {
        StateBehaviour Stepper() =>
            approach.Event switch
            {
                nameof(CharacterEventController.BackRushEnemyAction) => new BackRushActionState
                {
                    m_IsLookEnemy = true,
                },
                nameof(CharacterEventController.AroundRushEnemyAction) => new AroundRushActionState
                {
                    m_IsLookEnemy = true,
                },
                _ => new RushActionState(),
            };
        graph
            .State($"approach{attackType}", run.With(new ClipEvent(RushStart, approach.Event, Float: approach.Angle)))
            .With(Stepper)
            .To($"attack{attackType}", When.Trigger("Attack"))
            .Then($"attack{attackType}", ApproachPatience);
    }

    /// <summary>
    /// Each hit mark delivers its share of the damage; the last one strikes hardest. A shot, wave or beam leaves at
    /// the mark and its hit comes when it has flown.
    /// </summary>
    static MotionClip WithHits(MotionClip clip, AttackEffects? effects)
    {
        var marks = clip.MarkersNamed(ClipSet.HitMarker).OrderBy(mark => mark.Time).ToArray();
        if (marks.Length == 0)
            marks = [new ClipMarker(ClipSet.HitMarker, clip.Length * 0.5f, 1)];
        var events = new List<ClipEvent>();
        for (int i = 0; i < marks.Length; i++)
        {
            bool last = i == marks.Length - 1;
            float hit = Math.Min(marks[i].Time + (effects?.Launch is null ? 0 : effects.Flight), clip.Length - 0.02f);
            Fire(events, marks[i].Time, effects?.Launch);
            Fire(events, marks[i].Time, effects?.LaunchSound);
            events.Add(
                new ClipEvent(
                    hit,
                    nameof(CharacterEventController.MakeHit),
                    Int: (int)(last ? DamageMotionType.StrongType : DamageMotionType.LightType),
                    Float: marks[i].Value,
                    Text: clip.Name,
                    Object: ((last ? effects?.Finish : null) ?? effects?.Strike) is { } strike
                        ? Templates.Find(strike)
                        : null
                )
            );
            Fire(events, hit, effects?.HitSound);
            if (last)
                foreach (var finale in effects?.Finale ?? [])
                    Fire(events, hit, finale);
        }
        return clip.With(events);
    }

    /// <summary>The weapon comes at the first hit mark; its own animation makes the hits.</summary>
    static MotionClip WithWeapon(MotionClip clip, AttackEffects effects)
    {
        var marks = clip.MarkersNamed(ClipSet.HitMarker).OrderBy(mark => mark.Time).ToArray();
        float at = marks.Length > 0 ? marks[0].Time : clip.Length * 0.5f;
        var events = new List<ClipEvent>();
        Fire(events, at, effects.Launch);
        Fire(events, at, effects.LaunchSound);
        return clip.With(events);
    }

    static void Fire(List<ClipEvent> events, float time, string? template)
    {
        if (template is not null && Templates.Find(template) is { } found)
            events.Add(new ClipEvent(time, nameof(AnimationEventController.Fire), Object: found));
    }
}
