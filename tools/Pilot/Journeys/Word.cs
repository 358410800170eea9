using System.Globalization;

namespace Quillane.Pilot;

/// <summary>One word of a step. As a target, a quoted word is a visible text and a bare one an object's name.</summary>
readonly record struct Word(string Text, bool IsQuoted)
{
    public bool IsNumber =>
        !IsQuoted && float.TryParse(Text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);
    public float Number => float.Parse(Text, CultureInfo.InvariantCulture);

    public override string ToString() => IsQuoted ? $"\"{Text}\"" : Text;
}
