/*
 * Keeps a static stack of the camera pairs that were current before each enabled instance.
 * Enabling pushes the outgoing pair and installs its own; disabling pops the newest pair and
 * switches it on again. The pop does not check which instance asks, so instances must be disabled
 * in the reverse order of their enabling.
 */
namespace Quillane.Client.Core;

/// <summary>Makes its cameras the current ones while it is enabled, and switches off those that were current before.</summary>
public sealed class MainCamera : Script
{
    static readonly Stack<CameraInformation> m_CameraStack = new();

    public Camera m_MainCamera = null!;
    public Camera? m_HudCamera;

    /// <summary>True keeps this camera's own background colour.</summary>
    public bool m_ExceptColor;

    public static Camera? Current { get; private set; }
    public static Camera? HUD { get; private set; }

    static MainCamera() =>
        Runtime.Defaults(() =>
        {
            m_CameraStack.Clear();
            Current = null;
            HUD = null;
        });

    protected override void OnEnabled()
    {
        Debug.LogFormat("{0} camera is turn on.", Object.Name);
        Current.Disable();
        HUD.Disable();
        // Pushed even when both cameras are null, so that the matching OnDisabled has an entry to
        // pop.
        m_CameraStack.Push(new(Current, HUD));
        if (Current.Exists() && !m_ExceptColor)
            m_MainCamera.Background = Current.Background;
        (Current, HUD) = (m_MainCamera, m_HudCamera);
    }

    protected override void OnDisabled()
    {
        Debug.LogFormat("{0} camera is turn off.", Object.Name);
        (Current, HUD) = m_CameraStack.Pop();
        Current.Enable();
        HUD.Enable();
    }

    readonly record struct CameraInformation(Camera? MainCamera, Camera? HUDCamera);
}
