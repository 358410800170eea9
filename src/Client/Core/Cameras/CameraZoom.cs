using Quillane.Client.Battle;
using Quillane.Client.BattleUI;

namespace Quillane.Client.Core;

/// <summary>
/// Steps the battle field camera's field of view through a list of values. It sits on the battle display, which it
/// joins when it is switched on; the display's zoom button and its label drive and read it.
/// </summary>
public sealed class CameraZoom : Script
{
    /// <summary>A field of view in degrees for each step.</summary>
    public float[] m_CameraZoomRanges = [];
    public float m_Duration = 0.1f;
    public Ease m_EaseType = Ease.Flash;

    int m_CurrentZoomStep;

    public int CurrentZoomStep => m_CurrentZoomStep;

    public void ChangeCameraZoom()
    {
        if (++m_CurrentZoomStep >= m_CameraZoomRanges.Length)
            m_CurrentZoomStep = 0;
        UpdateCameraZoom();
    }

    /// <summary>Tweens the field camera of the battle field being played to the current step.</summary>
    public void UpdateCameraZoom()
    {
        if (BattleExecutor.CurrentField?.FieldCamera is not { } camera || !camera.Exists())
            return;
        // With no values there is no step to apply; the camera keeps its view.
        if (m_CameraZoomRanges.Empty())
            return;
        if (m_CurrentZoomStep >= m_CameraZoomRanges.Length)
            m_CurrentZoomStep = 0;
        Tween.FieldOfView(camera, m_CameraZoomRanges[m_CurrentZoomStep], m_Duration).Eased(m_EaseType);
    }

    /// <summary>Joins the battle display, taking over the step of the zoom it had.</summary>
    protected override void OnEnabled()
    {
        if (UserScreen.Instance is not { } screen)
            return;
        if (screen.CameraZoom is { } previous && previous != this)
            m_CurrentZoomStep = previous.CurrentZoomStep;
        screen.CameraZoom = this;
    }
}
