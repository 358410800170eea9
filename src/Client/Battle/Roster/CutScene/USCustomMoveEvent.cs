using Quillane.Engine.Sequences;

namespace Quillane.Client.Battle;

/// <summary>Moves the track's object to a point, in its parent's space or the world's.</summary>
[EventMenu("QuillaneCustom/CustomMoveEvent")]
public sealed class USCustomMoveEvent : BattleCutSceneEvent
{
    public Vector3 m_Position;

    /// <summary>"This Moving Duration", in seconds.</summary>
    public float m_Duration;

    /// <summary>"This Moving EaseType".</summary>
    public Ease m_EaseType = Ease.Linear;
    public RotationSpace m_Space = RotationSpace.Self;

    public override void Fire()
    {
        if (!AffectedObject.Exists())
            return;
        var tween =
            m_Space == RotationSpace.Self
                ? Tween.LocalMove(AffectedObject, m_Position, m_Duration)
                : Tween.Move(AffectedObject, m_Position, m_Duration);
        tween.Eased(m_EaseType);
    }
}
