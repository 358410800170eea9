namespace Quillane.Client.Core;

/// <summary>Plays one of several voice lines on its trigger, except during a tutorial.</summary>
public sealed class CustomRandomPlayVoiceUI : CustomRandomPlayVoice
{
    public override void Play()
    {
        if (!IsTutorialRunning)
            base.Play();
    }
}
