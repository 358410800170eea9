namespace Quillane.Engine.Sequences;

/// <summary>Where an event appears in the menu of events that a sequence's tracks offer, group first.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class EventMenuAttribute(string entry) : Attribute
{
    public string Entry { get; } = entry;

    /// <summary>The name that the menu shows: the entry's last part.</summary>
    public string DisplayName => Entry.Split('/')[^1];
}
