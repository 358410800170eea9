namespace Quillane.Client.Core;

/// <summary>Plays one of several sound effects on its trigger.</summary>
public sealed class CustomRandomPlaySound : CustomPlaySound
{
    public string[] RandomAudioClipNames = [];

    public override void Play()
    {
        if (PickClip(RandomAudioClipNames))
            base.Play();
    }
}
