namespace Quillane.Engine.Audio;

/// <summary>Everything that is sounding. A host with a sound device pulls the mix; without one the game plays on in silence.</summary>
public static class Speakers
{
    public const int SampleRate = 44100;

    const int MostVoices = 48;

    static readonly List<Voice> s_voices = [];
    static readonly Lock s_lock = new();
    static float[] s_sum = [];

    static Speakers()
    {
        Runtime.Animating += Advance;
        Runtime.Resetting += () =>
        {
            lock (s_lock)
                s_voices.Clear();
        };
    }

    /// <summary>Starts a sound that belongs to no object and so outlives any scene.</summary>
    public static Voice Play(Sound sound, float volume = 1, float pitch = 1) =>
        Start(new(sound, 0) { Volume = volume, Pitch = pitch });

    /// <summary>Fills a buffer with interleaved stereo at <see cref="SampleRate"/>. Any thread may call it.</summary>
    public static void Mix(Span<short> stereo)
    {
        lock (s_lock)
        {
            if (s_sum.Length < stereo.Length)
                s_sum = new float[stereo.Length];
            var sum = s_sum.AsSpan(0, stereo.Length);
            sum.Clear();
            foreach (var voice in s_voices)
                voice.MixInto(sum);
            for (var i = 0; i < stereo.Length; i++)
                stereo[i] = (short)(Limit(sum[i] / 32768) * 32767);
        }
    }

    internal static Voice Start(Voice voice)
    {
        lock (s_lock)
        {
            if (s_voices.Count >= MostVoices && s_voices.Find(static old => !old.Loop) is { } oldest)
            {
                oldest.Stop();
                s_voices.Remove(oldest);
            }
            s_voices.Add(voice);
        }
        return voice;
    }

    static void Advance()
    {
        lock (s_lock)
        {
            foreach (var voice in s_voices)
                voice.Advance(Clock.RealDelta);
            s_voices.RemoveAll(static voice => voice.IsSpent);
        }
    }

    /// <summary>Leaves quiet samples alone and bends loud ones towards full scale in place of clipping them.</summary>
    static float Limit(float sample)
    {
        const float Knee = 0.7f;
        var over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(over / (1 - Knee)), sample);
    }
}
