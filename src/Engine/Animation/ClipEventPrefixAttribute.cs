namespace Quillane.Engine.Animation;

/// <summary>
/// Marks a component that takes the clip events of its object in place of every other component there: the event X
/// goes to its public method named with the prefix followed by X, and it may pass the event on as it sees fit.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ClipEventPrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}
