namespace Quillane.Client.Core;

/// <summary>Plays a sound effect on its trigger.</summary>
public class CustomPlaySound : SoundTrigger
{
    public Sound? AudioClip;

    /// <summary>The resource path to load the clip from when none is given.</summary>
    public string AudioClipName = "";

    public override void Play() => AudioClip.PlaySound();

    protected override void OnWake() => AudioClip ??= Resources.Load<Sound>(AudioClipName);

    /// <summary>Loads one of the clips at random; false when there are none.</summary>
    protected bool PickClip(string[] names)
    {
        if (names.NotEmpty())
            AudioClip = Resources.Load<Sound>(names[Rng.Range(0, names.Length)]);
        return names.NotEmpty();
    }
}
