namespace Quillane.Client.Core;

/// <summary>Plays a voice line on its trigger.</summary>
public class CustomPlayVoice : CustomPlaySound
{
    public override void Play() => AudioClip.PlayVoice();
}
