using Quillane.Engine.Audio;

namespace Quillane.Engine.Widgets;

/// <summary>Plays the short sounds of the interface.</summary>
public static class WidgetSounds
{
    /// <summary>Asked for each built-in sound, so that it follows the player's setting.</summary>
    public static Func<float> Volume { get; set; } = () => 1;

    /// <summary>Plays the built-in sound with this path; null is silence.</summary>
    public static void Play(string? path)
    {
        if (path is not null && Volume() > 0)
            Play(BuiltInResources.Load<Sound>(path), Volume());
    }

    public static void Play(Sound? sound, float volume, float pitch = 1)
    {
        if (sound is not null)
            Speakers.Play(sound, volume, pitch);
    }
}
