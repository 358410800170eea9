namespace Quillane.Client.Core;

/// <summary>Moves the battle camera to the pose of the side that acts, and turns the pivot above it.</summary>
public sealed class AutoCameraRotator : MonoBase
{
    public float m_Duration = 0.1f;
    public Ease m_EaseType = Ease.Flash;

    // Offsets from the base pose; the rotations are in degrees.
    public Vector3 m_AllyTurnPosition;
    public Vector3 m_AllyTurnRotation;
    public Vector3 m_EnemyTurnPosition;
    public Vector3 m_EnemyTurnRotation;

    SceneObject? m_ParentTrans;
    Vector3 m_BasePosition;
    Quaternion m_BaseRotation = Quaternion.Identity;

    /// <summary>Takes this object's local pose as the base pose.</summary>
    public SceneObject CameraTransform
    {
        set => (m_BasePosition, m_BaseRotation) = (value.LocalPosition, value.LocalRotation);
    }

    public ITurnSource GameController { private get; set; } = null!;

    public void ChangeCameraTransform()
    {
        var (offset, euler) = GameController.IsBlueTurn
            ? (m_AllyTurnPosition, m_AllyTurnRotation)
            : (m_EnemyTurnPosition, m_EnemyTurnRotation);
        Tween.LocalMove(Object, m_BasePosition + offset, m_Duration).Eased(m_EaseType);
        Tween.LocalRotate(Object, m_BaseRotation * Quaternion.Euler(euler), m_Duration).Eased(m_EaseType);
    }

    /// <summary>Turns the pivot to this yaw; it is not added to the present one.</summary>
    public void RotateAngle(float angle) => RotateAngle(angle, m_Duration);

    public void RotateAngle(float angle, float duration)
    {
        if (m_ParentTrans.Exists())
            Tween.LocalRotate(m_ParentTrans, Quaternion.Euler(0, angle, 0), duration).Eased(m_EaseType);
    }

    protected override void OnAwake()
    {
        m_ParentTrans = Object.Parent;
        if (m_ParentTrans is null)
            Debug.LogError("not found parentTransform");
    }
}
