namespace Quillane.Client.Core;

/// <summary>Steps the battle field camera's field of view through a list of values.</summary>
public sealed class CameraZoom : Script
{
    /// <summary>A field of view in degrees for each step.</summary>
    public float[] m_CameraZoomRanges = [];
    public float m_Duration = 0.1f;
    public Ease m_EaseType = Ease.Flash;

    /// <summary>The zoom that the battle HUD shows and drives: the one enabled last.</summary>
    public static CameraZoom? Current
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The camera of the battle field that is being played; the field sets it.</summary>
    public static Camera? FieldCamera
    {
        get => field.OrNull();
        set;
    }

    int m_CurrentZoomStep;

    public int CurrentZoomStep => m_CurrentZoomStep;

    public void ChangeCameraZoom()
    {
        if (++m_CurrentZoomStep == m_CameraZoomRanges.Length)
            m_CurrentZoomStep = 0;
        UpdateCameraZoom();
    }

    public void UpdateCameraZoom()
    {
        if (FieldCamera is not { } camera || m_CameraZoomRanges.Empty())
            return;
        if (m_CurrentZoomStep >= m_CameraZoomRanges.Length)
            m_CurrentZoomStep = 0;
        Tween.FieldOfView(camera, m_CameraZoomRanges[CurrentZoomStep], m_Duration).Eased(m_EaseType);
    }

    protected override void OnEnabled()
    {
        m_CurrentZoomStep = Current?.CurrentZoomStep ?? m_CurrentZoomStep;
        Current = this;
    }
}
