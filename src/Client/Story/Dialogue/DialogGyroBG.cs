using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>One layer of a background that follows the tilt of the device.</summary>
public sealed class GyroBG
{
    public SceneObject? BG;
    public float Speed = 1.0f;
}

/// <summary>A layered background whose layers drift at their own speeds as the device tilts.</summary>
public sealed class DialogGyroBG : MonoBase
{
    public enum GyroType
    {
        Gyro,
        MouseLeft,
        MouseRight,
    }

    public const float MouseSpeed = 5.0f;
    public const int CameraTargetIndex = 0;

    public float m_MaxValue = 80.0f;
    public bool m_IsAutoSpeed;

    public List<GyroBG> m_GyroBGs = [];

    public List<GyroBG> GyroBGs
    {
        get => m_GyroBGs;
        set => m_GyroBGs = value;
    }

    /// <summary>A desktop has no gyroscope, so its layers keep still.</summary>
    static bool HasGyroscope => false;

    public void PlayGyro()
    {
        var offset = HasGyroscope ? GyroValue(GyroType.Gyro) : Vector3.Zero;
        for (int i = 0; i < GyroBGs.Count; i++)
        {
            if (GyroBGs[i].BG is not { } layer)
                continue;
            var moved = layer.LocalPosition - offset * FindSpeed(i);
            if (i == 0 && MathF.Abs(moved.X) > m_MaxValue)
                return;
            layer.LocalPosition = moved;
        }
    }

    public Vector3 GyroValue(GyroType type) =>
        type switch
        {
            GyroType.MouseLeft => new(-MouseSpeed, 0, 0),
            GyroType.MouseRight => new(MouseSpeed, 0, 0),
            _ => Vector3.Zero,
        };

    public float FindSpeed(int index) => m_IsAutoSpeed ? 1f / (index + 1) : GyroBGs[index].Speed;

    protected override void OnFrame() => PlayGyro();
}
