using AssetBundles;
using Quillane.Client.Battle;
using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// The buttons of the effect sample: once the cast's figures are open the model is placed, and each button plays one
/// of its attacks, with the run that leads to it, and then lets it rest. The battle's own graph would wait for a
/// field and an opponent, so the model plays the same clips, events and all, in a graph that only returns to rest.
/// </summary>
public sealed class EffectSampleMotions : MonoBase
{
    const string FiguresPath = "figures/battle";

    public CharacterEffectSample m_Sample = null!;
    public Label m_Status = null!;

    protected override void OnStart()
    {
        base.OnStart();
        m_Status.Text = "Opening the figures…";
        AssetLoader.LoadScene(FiguresPath, _ => Place(), downloadDependencies: true);
    }

    public void Play(int attackType)
    {
        if (m_Sample.m_CurrentCharacter?.GetInChildren<Animator>() is not { Graph: { } graph } animator)
            return;
        var state = graph.Find($"approach{attackType}") ?? graph.Find($"attack{attackType}");
        // A press during an attack starts the next one over it.
        if (state is not null)
            animator.Play(state.Name);
    }

    void Place()
    {
        if (IsDestroyed)
            return;
        m_Sample.CreateCharacter();
        if (m_Sample.m_CurrentCharacter?.GetInChildren<Animator>() is not { Graph: { } battle } animator)
        {
            m_Status.Text = $"No model for character {m_Sample.CharacterID}";
            return;
        }
        animator.Graph = Resting(battle);
        // The sample loads no texts, so the model is named by its resource row.
        var name = DataStorage.Find<CharResourceData>(m_Sample.CharacterID.FindCharacterData()!.BaseResource)?.Name;
        m_Status.Text = $"{name} ({m_Sample.CharacterID})";
    }

    /// <summary>
    /// The battle graph's rest, attacks and runs, each run leading to its attack and each attack to rest. An attack
    /// without a run of its own follows the plain run, as the normal attack does in battle.
    /// </summary>
    static AnimatorGraph Resting(AnimatorGraph battle)
    {
        var graph = new AnimatorGraph();
        graph.State("idle", battle.Find("idle")!.Clip, tag: BattleAnimatorGraph.IdleTag);
        for (int n = 0; n < BattleAnimatorGraph.AttackCount; n++)
        {
            if (battle.Find($"attack{n}") is not { Clip: { } attack })
                continue;
            graph.State($"attack{n}", attack, fade: 0.06f).Then("idle");
            var run = battle.Find($"approach{n}") ?? (n == (int)eSkillType.NormalSkill ? battle.Find("rush") : null);
            if (run is { Clip: { } clip })
                graph.State($"approach{n}", clip).Then($"attack{n}");
        }
        return graph;
    }
}
