/*
 * Changes a camera's zoom by a given amount, holds it within two bounds and turns the camera
 * between a target and its first line of sight. OnUpdate is left to the subclass, which reaches
 * the shared work through Zoom. Zoom does nothing until TargetCamera is set, and turns the camera
 * only while TargetLookPosition exists.
 */
namespace Quillane.Client.Core;

/// <summary>What the zoom workers share: the bounds, and the turn towards a target as the view closes in.</summary>
public abstract class ZoomWorker : IPinchZoom
{
    /// <summary>One unit ahead on the camera's first line of sight.</summary>
    Vector3 m_OriginPosition;
    Camera? m_TargetCamera;
    SceneObject? m_TargetLookPosition;
    float m_ZoomSpeed;
    float m_MinZoomSize;
    float m_MaxZoomSize;

    public Camera? TargetCamera
    {
        get => m_TargetCamera.OrNull();
        set
        {
            m_TargetCamera = value;
            // The point is taken only at assignment, so after the camera has been moved on purpose
            // it must be assigned again to widen towards its new direction.
            if (value is not null)
                m_OriginPosition = value.Object.Position + value.Object.Forward;
        }
    }

    public SceneObject? TargetLookPosition
    {
        get => m_TargetLookPosition;
        set => m_TargetLookPosition = value;
    }

    public float ZoomSpeed
    {
        get => m_ZoomSpeed;
        set => m_ZoomSpeed = value;
    }

    public float MinZoomSize
    {
        get => m_MinZoomSize;
        set => m_MinZoomSize = value;
    }

    public float MaxZoomSize
    {
        get => m_MaxZoomSize;
        set => m_MaxZoomSize = value;
    }
    public bool Enabled { get; protected set; }

    public abstract void OnUpdate();

    /// <summary>A positive amount widens the view.</summary>
    protected void Zoom(float amount)
    {
        if (TargetCamera is not { } camera)
            return;
        var size = (camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView) + amount * ZoomSpeed;
        // The upper bound is applied last, so it wins if the two are ever crossed.
        size = MathF.Min(MathF.Max(size, MinZoomSize), MaxZoomSize);
        if (camera.Orthographic)
            camera.OrthographicSize = size;
        else
            camera.FieldOfView = size;

        // With bounds 20 and 60, a size of 30 gives 0.25, a quarter of the way from the target to
        // the first sight point. Equal bounds would divide by zero, hence the second test.
        if (TargetLookPosition.Exists() && MaxZoomSize > MinZoomSize)
            camera.Object.LookAt(
                Vector3.Lerp(
                    TargetLookPosition.Position,
                    m_OriginPosition,
                    (size - MinZoomSize) / (MaxZoomSize - MinZoomSize)
                )
            );
    }
}
