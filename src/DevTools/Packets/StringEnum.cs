using System.Reflection;

namespace Quillane.DevTools;

/// <summary>Reads the labels that enumeration members carry.</summary>
public static class StringEnum
{
    /// <summary>The member's label, or an empty text for a member without one.</summary>
    public static string GetStringValue(Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<StringValueAttribute>()?.Value ?? "";
}
