using System.Globalization;

namespace Quillane.DevTools;

/// <summary>How the object database's samples print what they read.</summary>
public static class SampleText
{
    /// <summary>Before each entry of a record's collection.</summary>
    public const string Indent = "       ";

    /// <summary>A position as "(x, y, z)" with one decimal.</summary>
    public static string Of(Vector3 position) =>
        string.Create(CultureInfo.InvariantCulture, $"({position.X:0.0}, {position.Y:0.0}, {position.Z:0.0})");
}
