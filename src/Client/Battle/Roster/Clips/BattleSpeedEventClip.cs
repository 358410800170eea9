using Quillane.Client.BattleUI;

namespace Quillane.Client.Battle;

/// <summary>
/// The end of a slow moment: after a wait in real seconds, blends the game's time scale back to the speed that the
/// player chose for the battle. It counts only while the game runs, so a pause is left as it is.
/// </summary>
public class BattleSpeedEventClip : TimeScaleEventClip
{
    /// <summary>Real seconds from the firing to the start of the blend.</summary>
    public float m_Wait = 1;
    float m_Waited;
    bool m_Blending;

    /// <summary>The wait starts; the speed is taken when it is over.</summary>
    public override void Invoke() { }

    protected override void OnUpdate()
    {
        if (!m_Blending)
        {
            m_Waited += Clock.RealDelta;
            if (m_Waited < m_Wait)
                return;
            m_Blending = true;
            TimeScale = UserScreen.Instance?.CurrentBattleSpeedStepValue ?? 1;
            base.Invoke();
        }
        base.OnUpdate();
    }
}
