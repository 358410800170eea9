namespace Quillane.Client.Core;

/// <summary>What the zoom workers share: the bounds, and the turn towards a target as the view closes in.</summary>
public abstract class ZoomWorker : IPinchZoom
{
    /// <summary>One unit ahead on the camera's first line of sight.</summary>
    Vector3 m_OriginPosition;

    public Camera? TargetCamera
    {
        get => field.OrNull();
        set
        {
            field = value;
            if (value is not null)
                m_OriginPosition = value.Object.Position + value.Object.Forward;
        }
    }

    public SceneObject? TargetLookPosition { get; set; }
    public float ZoomSpeed { get; set; }
    public float MinZoomSize { get; set; }
    public float MaxZoomSize { get; set; }
    public bool Enabled { get; protected set; }

    public abstract void OnUpdate();

    /// <summary>A positive amount widens the view.</summary>
    protected void Zoom(float amount)
    {
        if (TargetCamera is not { } camera)
            return;
        var size = (camera.Orthographic ? camera.OrthographicSize : camera.FieldOfView) + amount * ZoomSpeed;
        size = MathF.Min(MathF.Max(size, MinZoomSize), MaxZoomSize);
        if (camera.Orthographic)
            camera.OrthographicSize = size;
        else
            camera.FieldOfView = size;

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
