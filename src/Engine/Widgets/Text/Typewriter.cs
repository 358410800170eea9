using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>Reveals the text of the label on its object letter by letter, in real time, and starts over for a new text.</summary>
public sealed class Typewriter : Component
{
    string? _text;
    float _shown;

    public float CharactersPerSecond { get; set; } = 40;
    public CallbackList Finished { get; } = new();
    public bool IsActive { get; private set; }

    Label Label => Get<Label>()!;

    /// <summary>Starts the label's text over from its first letter. An empty text has nothing to reveal.</summary>
    public void ResetToBeginning() =>
        (_text, _shown, IsActive, Label.VisibleCharacters) = (Label.Text, 0, Label.Text.Length > 0, 0);

    /// <summary>Shows the rest at once.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        (_text, IsActive, Label.VisibleCharacters) = (Label.Text, false, int.MaxValue);
        Finished.Invoke();
    }

    protected override void OnEnabled() => ResetToBeginning();

    protected override void OnDisabled() => (IsActive, Label.VisibleCharacters) = (false, int.MaxValue);

    protected override void OnLateFrame()
    {
        if (Label.Text != _text)
            ResetToBeginning();
        if (!IsActive)
            return;
        _shown += Clock.RealDelta * MathF.Max(1, CharactersPerSecond);
        Label.VisibleCharacters = (int)_shown;
        if (_shown >= Label.CharacterCount)
            Complete();
    }
}
