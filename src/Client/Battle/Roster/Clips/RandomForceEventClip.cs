using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Throws every opponent of the firing heroine with one force and angle drawn for the firing.</summary>
public class RandomForceEventClip : AnimationEventClip
{
    public float PowerMin = 0.0f;
    public float PowerMax = 0.0f;
    public float AngleMin = 0.0f;
    public float AngleMax = 0.0f;

    [NotCopied]
    ForceMotion? m_MotionForce = new();

    public override bool Runnable => true;

    public override void Invoke()
    {
        try
        {
            if (m_Controller?.Character is not Zedazar character || m_MotionForce is null)
                return;
            // Both bounds are included, and the upper one lies a whole unit above the setting.
            m_MotionForce.Force = Draw(PowerMin, PowerMax + 1.0f);
            m_MotionForce.Angle = Draw(AngleMin, AngleMax + 1.0f);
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

    static float Draw(float min, float max) =>
        min + (max - min) * (float)(Rng.Cosmetic.Next(0, 1 << 24) / (double)((1 << 24) - 1));
}
