namespace Quillane.Client.Core;

/// <summary>Marks the camera that wipes the screen.</summary>
public sealed class ClearCamera : Script
{
    public static Camera? Current { get; private set; }

    static ClearCamera() => Runtime.Defaults(() => Current = null);

    protected override void OnWake() => Current = Get<Camera>();
}
