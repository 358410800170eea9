namespace Quillane.Engine;

/// <summary>
/// Marks a static field or property that keeps its value when the engine stops (<see cref="Runtime.Resetting"/>), and
/// says why that is sound: a cache of what never changes in a process, a pool that a reset empties elsewhere, or the
/// like. On a class, it lets a readonly static hold an instance of it, or of a class derived from it, that once made
/// never changes. Every other static of the game that holds state is cleared on the reset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, Inherited = true)]
public sealed class OutlivesResetAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
