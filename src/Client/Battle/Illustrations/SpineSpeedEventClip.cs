using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// Changes the playback speed of the illustration's animator, for a slow-motion stretch, while the setting
/// "use_spine_damage_delay" is on; a later clip sets it back.
/// </summary>
public class SpineSpeedEventClip : SpineAnimationEventClip
{
    public float m_AnimationSpeed = 1.0f;

    public float AnimationSpeed => m_AnimationSpeed;

    public override bool Runnable => true;

    public override void Invoke()
    {
        try
        {
            if (DataStorage.Find<DefaultSettingData>("use_spine_damage_delay") is not { ID: not 0, Value1: 1 })
                return;
            if (m_Controller?.Get<Animator>() is { } animator)
                animator.Speed = m_AnimationSpeed;
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.ToString());
        }
    }
}
