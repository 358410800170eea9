namespace Quillane.Client.Core;

/// <summary>Turns the battle camera's rig while the player drags its widget and the automatic camera is off.</summary>
public sealed class CameraRotator : Script, IPointerListener
{
    /// <summary>The pointer axis counts one unit for ten of the screen's.</summary>
    const float AxisPerScreenUnit = 0.1f;

    /// <summary>Degrees for each unit of the pointer axis.</summary>
    public float SpeedX = 3;
    public float RotationX;

    public SceneObject? ParentTransform { get; set; }

    public void OnDrag(Vector2 delta)
    {
        if (
            !Mouse.IsHeld
            || !ParentTransform.Exists()
            || SceneBase.Updater.HoldOn
            || SceneBase.Renderer.ControlLock
            || Defines.UseAutoCamera
        )
            return;
        var angle = Mouse.Delta.X * AxisPerScreenUnit * SpeedX;
        ParentTransform.Rotate(new(0, angle, 0));
        RotationX += angle;
    }
}
