namespace Quillane.Engine.Sequences;

/// <summary>Where an event appears in the menu of events that a sequence's tracks offer, group first.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EventMenuAttribute(string entry) : Attribute
{
    public string Entry { get; } = entry;
}
