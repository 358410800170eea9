using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>A list of typed lines of the first run, each with a voice of its own or none.</summary>
public sealed class SoulmateFlowText : Component
{
    public sealed record TextInfo(string Text, Sound? Clip = null);

    public TextInfo[] m_TextInfos = [];
    public SoundSource? m_Audio;

    public int Length => m_TextInfos.Length;

    /// <summary>
    /// One tap on a typed dialogue: finishes the line being typed, or starts typing the next one. False once every line
    /// has been shown, after the last is finished.
    /// </summary>
    public bool TypeNext(Label label, Typewriter type, ref int current)
    {
        if (current < Length)
        {
            if (type.IsActive)
            {
                type.Complete();
                return true;
            }
            Play(label, current);
            current++;
            type.Enabled = true;
            type.ResetToBeginning();
            return true;
        }
        if (type.IsActive)
            type.Complete();
        return false;
    }

    public void Play(Label label, int index)
    {
        if (index >= Length)
            return;
        var info = m_TextInfos[index];
        label.Text = SystemTableManager.Instance.FindSystemStringDescription(info.Text);
        if (info.Clip is { } clip && m_Audio is { } audio)
        {
            audio.Stop();
            audio.PlayOnce(clip, Defines.VoiceValue);
        }
    }
}
