namespace Quillane.Client.Core;

/// <summary>Loads a clip into the sound source on its object, for something else to play.</summary>
public sealed class CustomAudioSourcePlay : Script
{
    public string AudioClipName = "";

    public SoundSource? Audio { get; private set; }

    protected override void OnWake()
    {
        Audio = Get<SoundSource>();
        Audio?.Clip = Resources.Load<Sound>(AudioClipName);
    }
}
