using Quillane.Client.Figures;

namespace Quillane.Client.Battle;

/// <summary>
/// The animator graph of a Limiter. It stands by until its Vantorel skill starts: "Special" with the row's
/// "ActionType" plays that grade's special, whose end runs the skill's action on the opponents; the settling state that
/// follows ends the turn.
/// </summary>
public static class LimiterAnimatorGraph
{
    public const int SpecialCount = 3;

    /// <summary>Seconds of the settling state before the turn ends.</summary>
    const float SettleTime = 0.3f;

    public static AnimatorGraph For(ClipSet clips)
    {
        var graph = new AnimatorGraph();
        var idle = graph.State("idle", clips["idle"], tag: BattleAnimatorGraph.IdleTag);
        for (int n = 1; n <= SpecialCount; n++)
        {
            idle.To($"special{n}", When.Trigger("Special"), When.Is("ActionType", n));
            graph
                .State($"special{n}", clips[$"special{n}"], fade: 0.08f)
                .With(() => new AttackActionState { m_EntryPointType = eEntryPointType.StateExit })
                .With(() => new EmotionState { m_EmotionType = EmotionType.AngryTypeA, m_Duration = 1.5f })
                .Then("settle");
        }
        // A grade that has no special still ends the turn.
        idle.To("settle", When.Trigger("Special"));
        idle.To("victory", When.Trigger("Victory")).To("appear", When.Trigger("Appear"));
        graph
            .State("settle", clips["idle"])
            .With<PlayOutActionState>()
            .With<StopTurnActionState>()
            .Then("idle", SettleTime / clips["idle"].Length);
        graph.State("victory", clips["victory"]);
        graph.State("appear", clips["appear"]).Then("idle");
        return graph;
    }
}
