/*
 * Holds the playable form of a step: a group with its music, and the captions that
 * PrologueScene.PlayCaptions takes in order. For each caption it calls Show, then PlaySound, and
 * Hide once the caption is over, while PlayBGM runs after the group's delay.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>One caption of a prologue step: its text, its voice, and how it moves on.</summary>
public sealed class PrologueStepData
{
    public Label TextLabel = null!;
    public string Message = "";
    public string SoundPath = "";
    public float DelayTime;
    public bool IsAutoNext = true;
    public bool IsHide = true;

    /// <summary>
    /// Message is a key; the text shown is what FindDescription returns for it.
    /// </summary>
    public void Show()
    {
        TextLabel.Activate();
        TextLabel.ResetTweenAndPlay();
        TextLabel.Text = Message.FindDescription();
    }

    public void PlaySound(SoundSource? audioSource)
    {
        if (!SoundPath.IsValidText())
            return;
        if (Resources.Find<Sound>(SoundPath) is { } clip)
            audioSource?.PlayVioce(clip);
        else
            Debug.LogWarningFormat("not found AudioClip = {0}", SoundPath);
    }

    public void Hide()
    {
        // With IsHide off, the label stays up beside later captions until the whole step is
        // deactivated.
        if (IsHide)
            TextLabel.Deactivate();
    }
}

/// <summary>The captions of one prologue step and the music under them.</summary>
public sealed class PrologueStepDataGroup
{
    public string BGMPath = "";
    public float DelayBGMPlayTime;
    public PrologueStepData[] StepDatas = [];

    /// <summary>
    /// A path that fails IsValidText stops the music, whereas a clip that can't be found leaves the
    /// current music alone and logs a warning.
    /// </summary>
    public void PlayBGM()
    {
        if (!BGMPath.IsValidText())
        {
            BGMPlayer.Stop();
            return;
        }
        if (Resources.Find<Sound>(BGMPath) is { } clip)
            BGMPlayer.Play(BGMSnapType.Title, clip, false, Defines.BGMTransitionTime);
        else
            Debug.LogWarningFormat("not found AudioClip = {0}", BGMPath);
    }
}
