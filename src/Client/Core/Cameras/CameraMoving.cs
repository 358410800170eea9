/*
 * Reads the main camera's local pose once, on waking, and writes that same pose back from both
 * Move and OnComplete, which differ only in the flag they leave in IsMoving.
 */
namespace Quillane.Client.Core;

/// <summary>Remembers the main camera's pose, and puts it back at both ends of a move.</summary>
public sealed class CameraMoving : Script
{
    public bool IsMoving;

    Camera? m_Camera;
    Vector3 m_OriginPosition;
    Quaternion m_OriginRotation = Quaternion.Identity;

    string m_PathName = "";

    public string PathName
    {
        get => m_PathName;
        set => m_PathName = value;
    }
    public SceneObject? Target { get; set; }
    public float Duration { get; set; } = 1;

    public void Move() => Restore(isMoving: true);

    public void OnComplete() => Restore(isMoving: false);

    protected override void OnWake()
    {
        m_Camera = Camera.Main;
        if (m_Camera is not null)
            (m_OriginPosition, m_OriginRotation) = (m_Camera.Object.LocalPosition, m_Camera.Object.LocalRotation);
    }

    /// <summary>
    /// When the camera does not exist the pose step is skipped, but the flag still changes, so
    /// IsMoving stays usable without a camera.
    /// </summary>
    void Restore(bool isMoving)
    {
        if (m_Camera.Exists())
            (m_Camera.Object.LocalPosition, m_Camera.Object.LocalRotation) = (m_OriginPosition, m_OriginRotation);
        IsMoving = isMoving;
    }
}
