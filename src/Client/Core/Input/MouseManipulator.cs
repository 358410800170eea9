namespace Quillane.Client.Core;

/// <summary>Picks with the mouse. It gives way to a touch manipulator on the same object, which would see each click too.</summary>
public sealed class MouseManipulator : InteractManipulator
{
    readonly Manipulation m_Manipulation = new();

    protected override void OnAwake()
    {
        if (Get<TouchManipulator>() is not null)
            Destroy();
    }

    protected override void OnUpdate()
    {
        if (Mouse.WasReleased || Mouse.WasPressed)
            Track(m_Manipulation, Mouse.WasPressed ? TouchPhase.Began : TouchPhase.Ended, Mouse.Position);
    }
}
