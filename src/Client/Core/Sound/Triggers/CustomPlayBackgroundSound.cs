/*
 * Hands its channel, path and loop flag to BGMPlayer when the inherited trigger fires.
 */
namespace Quillane.Client.Core;

/// <summary>Changes the music on its trigger.</summary>
public sealed class CustomPlayBackgroundSound : SoundTrigger
{
    public BGMSnapType SnapType;
    public bool Looping = true;
    public string AudioClipName = "";

    public override void Play() => BGMPlayer.Play(SnapType, AudioClipName, Looping, Defines.BGMTransitionTime);

    public override void OnHover(bool isOver)
    {
        // With music off the hover is dropped here, so IsOver keeps its last value.
        if (Defines.UseBGM)
            base.OnHover(isOver);
    }
}
