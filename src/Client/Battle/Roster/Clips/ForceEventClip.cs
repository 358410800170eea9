/*
 * Loads one ForceMotion with Power and Angle at each firing and plays it on the opponents of the
 * character's combat service in turn; a character that is not a Zedazar throws nobody.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Throws every opponent of the firing heroine with one force and angle.</summary>
public class ForceEventClip : AnimationEventClip
{
    public float Power = 0.0f;
    public float Angle = 0.0f;

    /// <summary>
    /// Made once and refilled by Invoke; after OnCombinedDestroy it is null, and a later Invoke
    /// does nothing.
    /// </summary>
    [NotCopied]
    ForceMotion? m_MotionForce = new();

    public override bool Runnable => true;

    public override void Invoke()
    {
        try
        {
            if (m_Controller?.Character is not Zedazar character || m_MotionForce is null)
                return;
            m_MotionForce.Force = Power;
            m_MotionForce.Angle = Angle;
            foreach (var opponent in character.CombatService.Opponents ?? [])
                m_MotionForce.Play((IDamageActor)opponent);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        m_MotionForce = null;
    }
}
