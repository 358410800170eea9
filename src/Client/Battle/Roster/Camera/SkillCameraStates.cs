using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>Puts the cinematic camera of a normal attack on the states of a unit's animator graph.</summary>
public static class SkillCameraStates
{
    /// <summary>
    /// A normal attack strikes with the attack of number 0; the camera lets go once the unit runs home. The skills'
    /// attacks mark the slow moment that their victim shows should it be the last of its side to fall.
    /// </summary>
    public static void Attach(AnimatorGraph graph)
    {
        graph
            .Find("attack0")
            ?.With(() =>
                new PlayCinematicNormalSkillState
                {
                    m_FirstTypeCinematicSceneName = AttackCameraScenes.FirstType,
                    m_SecondTypeCinematicSceneName = AttackCameraScenes.SecondType,
                }
            );
        graph.Find("return")?.With<StopCinematicSkillState>();
        // A skill that fells the last of a side slows the moment down.
        for (int n = 1; n < BattleAnimatorGraph.AttackCount; n++)
            graph
                .Find($"attack{n}")
                ?.With(() => new PlaySlowCameraState { m_SlowCameraType = SlowCameraGraph.SkillMoment });
    }
}
