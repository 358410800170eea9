namespace Quillane.Client.Core;

/// <summary>Lets the player zoom a camera within bounds. The widgets take no input meanwhile.</summary>
public sealed class CameraPinchZoom : MonoBase
{
    /// <summary>For a screen that reports two fingers; the wheel is used otherwise. It is read on waking.</summary>
    public bool UsePinch;

    bool m_BlocksInput;

    /// <summary>Set it before waking: its line of sight then is where the widest view looks.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>What the closest view looks at.</summary>
    public SceneObject? Look { get; set; }
    public float ZoomSpeed { get; set; } = 0.5f;
    public float MinZoomSize { get; set; }
    public float MaxZoomSize { get; set; }
    public IPinchZoom PinchZoom { get; private set; } = null!;

    /// <summary>True while the player is zooming.</summary>
    public bool IsZooming => PinchZoom is { Enabled: true };

    protected override void OnAwake()
    {
        PinchZoom = UsePinch ? new MobilePinchZoom() : new MouseScrollZoom();
        PinchZoom.TargetCamera = TargetCamera;
    }

    protected override void OnUpdate()
    {
        PinchZoom.TargetLookPosition = Look;
        PinchZoom.ZoomSpeed = ZoomSpeed;
        PinchZoom.MinZoomSize = MinZoomSize;
        PinchZoom.MaxZoomSize = MaxZoomSize;
        PinchZoom.OnUpdate();
        WidgetInput.IgnoreAllEvents = m_BlocksInput = IsZooming;
    }

    // Nothing else would lift the block if the screen went in the middle of a zoom.
    protected override void OnDisabled()
    {
        if (m_BlocksInput)
            WidgetInput.IgnoreAllEvents = m_BlocksInput = false;
    }
}
