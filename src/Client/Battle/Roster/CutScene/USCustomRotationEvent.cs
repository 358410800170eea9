using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Turns the track's object to Euler angles in degrees, the shortest way.</summary>
[EventMenu("QuillaneCustom/CustomRotationEvent")]
public sealed class USCustomRotationEvent : BattleCutSceneEvent
{
    public Vector3 m_Rotation;

    /// <summary>"This Rotation Duration", in seconds.</summary>
    public float m_Duration;

    /// <summary>"This Rotation EaseType".</summary>
    public Ease m_EaseType = Ease.Linear;
    public RotationSpace m_Space = RotationSpace.Self;

    public override void Fire()
    {
        if (!AffectedObject.Exists())
            return;
        var to = Quaternion.Euler(m_Rotation);
        var tween =
            m_Space == RotationSpace.Self
                ? Tween.LocalRotate(AffectedObject, to, m_Duration)
                : Tween.Rotate(AffectedObject, to, m_Duration);
        tween.Eased(m_EaseType);
    }
}
