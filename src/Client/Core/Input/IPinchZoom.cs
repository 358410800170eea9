namespace Quillane.Client.Core;

/// <summary>Zooms a camera from one kind of input.</summary>
public interface IPinchZoom
{
    Camera? TargetCamera { set; }
    SceneObject? TargetLookPosition { set; }
    float ZoomSpeed { set; }
    float MinZoomSize { set; }
    float MaxZoomSize { set; }

    /// <summary>True while the player is zooming.</summary>
    bool Enabled { get; }

    void OnUpdate();
}
