using System.Reflection;

namespace Quillane.Client.DevTools;

/// <summary>The display label kept with an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StringValueAttribute(string value) : Attribute
{
    public string Value { get; } = value;
}

/// <summary>Reads the labels that enumeration members carry.</summary>
public static class StringEnum
{
    /// <summary>The member's label, or an empty text for a member without one.</summary>
    public static string GetStringValue(Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<StringValueAttribute>()?.Value ?? "";
}
