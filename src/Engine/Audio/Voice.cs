namespace Quillane.Engine.Audio;

/// <summary>
/// One playing of a sound. The main thread keeps its time, so that it ends with or without speakers; the speakers
/// keep their own place in the samples.
/// </summary>
public sealed class Voice
{
    /// <summary>A change of loudness is spread over this many output frames, so that it never clicks.</summary>
    const float RampFrames = 400;

    double _cursor;
    float _gain = -1;

    internal Voice(Sound sound, float startTime) =>
        (Sound, Time, _cursor) = (sound, startTime, (double)startTime * sound.SampleRate);

    public Sound Sound { get; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public MixerChannel? Channel { get; set; }
    public float Time { get; private set; }
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Nothing more of it will be heard.</summary>
    internal bool IsSpent => IsStopped ? _gain <= 0 : !IsPlaying && (_gain < 0 || _cursor >= Sound.FrameCount);

    bool IsStopped { get; set; }

    public void Stop() => (IsPlaying, IsStopped) = (false, true);

    internal void Advance(float seconds)
    {
        Time += seconds * Pitch;
        if (Time < Sound.Length)
            return;
        if (Loop && Sound.Length > 0)
            Time %= Sound.Length;
        else
            IsPlaying = false;
    }

    internal void MixInto(Span<float> stereo)
    {
        var (samples, channels, frames) = (Sound.Samples, Sound.Channels, Sound.FrameCount);
        var target = IsStopped ? 0 : Volume * (Channel?.Level ?? 1);
        var step = (double)Pitch * Sound.SampleRate / Speakers.SampleRate;
        if (_gain < 0)
            _gain = target;
        for (var i = 0; i + 1 < stereo.Length; i += 2, _cursor += step)
        {
            if (_cursor >= frames)
            {
                if (!Loop || frames == 0)
                {
                    _gain = 0;
                    return;
                }
                _cursor %= frames;
            }
            _gain = Maths.MoveTowards(_gain, target, 1 / RampFrames);
            var frame = (int)_cursor;
            var (here, next) = (
                frame * channels,
                (
                    frame + 1 < frames ? frame + 1
                    : Loop ? 0
                    : frame
                ) * channels
            );
            var between = (float)(_cursor - frame);
            stereo[i] += _gain * float.Lerp(samples[here], samples[next], between);
            stereo[i + 1] += _gain * float.Lerp(samples[here + channels - 1], samples[next + channels - 1], between);
        }
    }
}
