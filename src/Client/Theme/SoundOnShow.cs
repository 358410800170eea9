namespace Quillane.Client.Theme;

/// <summary>Plays a built-in sound when its object first appears.</summary>
public sealed class SoundOnShow : Component
{
    public string? Sound { get; set; }

    protected override void OnFirstFrame() => WidgetSounds.Play(Sound);
}
