namespace Quillane.Client.Core;

/// <summary>Plays one of several voice lines on its trigger.</summary>
public class CustomRandomPlayVoice : CustomPlayVoice
{
    public string[] RandomAudioClipNames = [];

    public override void Play()
    {
        if (PickClip(RandomAudioClipNames))
            base.Play();
    }
}
