namespace Quillane.Client.Core;

/// <summary>Plays a voice line on its trigger, except during a tutorial.</summary>
public sealed class CustomPlayVoiceUI : CustomPlayVoice
{
    public override void Play()
    {
        if (!IsTutorialRunning)
            base.Play();
    }
}
