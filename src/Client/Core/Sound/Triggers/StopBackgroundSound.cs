namespace Quillane.Client.Core;

/// <summary>Stops the music on its trigger.</summary>
public sealed class StopBackgroundSound : SoundTrigger
{
    public override void Play() => BGMPlayer.Stop();
}
