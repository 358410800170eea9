using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>Plays a built-in sound each time its object is switched on, so that a screen plays it by activating it.</summary>
public sealed class ActivationSound : Component
{
    public string? Sound { get; set; }

    /// <summary>An unseen object that sounds each time it is played.</summary>
    public static SceneObject Make(string name, string sound) =>
        Blank(1, 1).Named(name).Hidden().With(new ActivationSound { Sound = sound }).Object;

    protected override void OnEnabled() => WidgetSounds.Play(Sound);
}

public static class ActivationSoundExtensions
{
    /// <summary>Sounds again even when it is still on from the last time.</summary>
    public static void Play(this SceneObject? sound)
    {
        sound?.Deactivate();
        sound?.Activate();
    }
}
