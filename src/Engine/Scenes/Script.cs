namespace Quillane.Engine.Scenes;

/// <summary>A component that runs routines. They end when it is destroyed or its object is deactivated.</summary>
public abstract class Script : Component
{
    /// <summary>Runs the routine's first stretch before returning. A name lets it be stopped by that name.</summary>
    public Routine StartRoutine(IEnumerator body, string? name = null) => Routine.Start(this, body, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(IEnumerator body) => Routine.StopWhere(this, body, static (r, body) => r.Body == body);

    public void StopRoutine(string name) => Routine.StopWhere(this, name, static (r, name) => r.Name == name);

    public void StopAllRoutines() => Routine.StopWhere(this, true, static (_, all) => all);

    private protected override void OnSuspended() => StopAllRoutines();
}
