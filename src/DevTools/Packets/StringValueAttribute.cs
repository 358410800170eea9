namespace Quillane.DevTools;

/// <summary>The display label kept with an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string value) : Attribute
{
    public string Value { get; } = value;
}
