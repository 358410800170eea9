namespace Quillane.Client.Core;

/// <summary>Lets the player zoom a camera within bounds. The widgets take no input meanwhile.</summary>
public sealed class CameraPinchZoom : MonoBase
{
    /// <summary>For a screen that reports two fingers; the wheel is used otherwise. It is read on waking.</summary>
    public bool UsePinch;

    bool m_BlocksInput;
    Camera? m_TargetCamera;
    SceneObject? m_Look;
    float m_ZoomSpeed = 0.5f;
    float m_MinZoomSize;
    float m_MaxZoomSize;

    /// <summary>Kept with the scene's settings; no zoom waits for it.</summary>
    float m_EnableDelayTime = 1;
    IPinchZoom m_PinchZoom = null!;

    /// <summary>Set it before waking: its line of sight then is where the widest view looks.</summary>
    public Camera? TargetCamera
    {
        get => m_TargetCamera;
        set => m_TargetCamera = value;
    }

    /// <summary>What the closest view looks at.</summary>
    public SceneObject? Look
    {
        get => m_Look;
        set => m_Look = value;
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

    public float EnableDelayTime => m_EnableDelayTime;

    public IPinchZoom PinchZoom => m_PinchZoom;

    /// <summary>True while the player is zooming.</summary>
    public bool IsZooming => PinchZoom is { Enabled: true };

    protected override void OnAwake()
    {
        m_PinchZoom = UsePinch ? new MobilePinchZoom() : new MouseScrollZoom();
        m_PinchZoom.TargetCamera = m_TargetCamera;
    }

    protected override void OnUpdate()
    {
        m_PinchZoom.TargetLookPosition = m_Look;
        m_PinchZoom.ZoomSpeed = m_ZoomSpeed;
        m_PinchZoom.MinZoomSize = m_MinZoomSize;
        m_PinchZoom.MaxZoomSize = m_MaxZoomSize;
        m_PinchZoom.OnUpdate();
        // The block that follows a load is not lifted by a zoom that is not going on.
        WidgetInput.IgnoreAllEvents = (m_BlocksInput = IsZooming) || SceneBase.IsInputBlocked;
    }

    // Nothing else would lift the block if the screen went in the middle of a zoom.
    protected override void OnDisabled()
    {
        if (m_BlocksInput)
            WidgetInput.IgnoreAllEvents = SceneBase.IsInputBlocked;
        m_BlocksInput = false;
    }
}
