namespace Quillane.Client.Battle;

/// <summary>An illustration's event clip that changes the playback speed of its animator, for a slow-motion stretch.</summary>
public class SpineSpeedEventClip : MonoBase
{
    public float m_AnimationSpeed = 1.0f;

    public float AnimationSpeed => m_AnimationSpeed;
}
