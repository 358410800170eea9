namespace Quillane.Engine.Audio;

/// <summary>A group of sources whose common level fades in real time.</summary>
public sealed class MixerChannel(float level = 1)
{
    float _from = level;
    float _to = level;
    float _start;
    float _end;

    public float Level =>
        Clock.RealTime >= _end ? _to : Maths.Lerp(_from, _to, Maths.InverseLerp(_start, _end, Clock.RealTime));

    public void FadeTo(float target, float seconds) =>
        (_from, _to, _start, _end) = (Level, target, Clock.RealTime, Clock.RealTime + seconds);
}

/// <summary>A level for each of some channels.</summary>
public sealed class MixerSnapshot(params (MixerChannel Channel, float Level)[] levels)
{
    /// <summary>The snapshot in which only one of the channels is heard.</summary>
    public static MixerSnapshot Solo(MixerChannel heard, IEnumerable<MixerChannel> all) =>
        new([.. all.Select(channel => (channel, channel == heard ? 1f : 0f))]);

    public void TransitionTo(float seconds)
    {
        foreach (var (channel, level) in levels)
            channel.FadeTo(level, seconds);
    }
}
