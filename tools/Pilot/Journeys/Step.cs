namespace Quillane.Pilot;

/// <summary>One line of a journey, with the words that fill its form's blanks.</summary>
sealed record Step(string File, int Line, string Text, StepForm Form, Word[] Arguments)
{
    public override string ToString() => $"{File}:{Line}: {Text}";
}
