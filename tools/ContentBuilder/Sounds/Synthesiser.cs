/*
 * Renders a score to 16-bit samples at a fixed rate. Render lets Play add each note to a stereo
 * mix and to a mono send for the room, and Reverberate then adds the echoes of that send to the
 * mix. Only the finished sum is folded into a loop or faded out, and then scaled to its peak.
 * Noise notes draw from one shared random sequence, so the order of the notes affects their
 * samples.
 */
using System.Numerics;
using Quillane.Engine.Audio;

namespace Quillane.ContentBuilder.Sounds;

/// <summary>Plays a score into samples.</summary>
static class Synthesiser
{
    const int Rate = 32000;
    const float TailSeconds = 3;

    public static Sound Render(Score score)
    {
        var length = (int)MathF.Round(score.Length * Rate);
        // The extra 3 seconds catch releases and echoes that outlast the last note.
        var mix = new Vector2[length + (int)(TailSeconds * Rate)];
        var room = new float[mix.Length];
        // A fixed seed makes each rendering of a score draw the same noise.
        var noise = new Random(1);
        foreach (var note in score.Notes)
            Play(note, mix, room, noise);
        Reverberate(room, mix);

        // What rings on past the end of a loop belongs at its start, which makes the joint seamless.
        if (score.Loops)
            for (var i = length; i < mix.Length; i++)
                mix[i % length] += mix[i];

        var loudest = mix.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
        var frames = score.Loops ? mix[..length] : FadeOut(mix, silence: loudest / 300);
        // The louder ear's highest sample lands on Peak: 0.5 gives about 16383. A mono sound
        // averages the ears, so it may stay lower.
        var scale = score.Peak * short.MaxValue / loudest;
        short[] samples = score.IsStereo
            ? [.. frames.SelectMany(frame => new[] { (short)(frame.X * scale), (short)(frame.Y * scale) })]
            : [.. frames.Select(frame => (short)((frame.X + frame.Y) / 2 * scale))];
        return new(samples, score.IsStereo ? 2 : 1, Rate);
    }

    static void Play(Note note, Vector2[] mix, float[] room, Random noise)
    {
        var tone = note.Instrument;
        var first = (int)(note.Start * Rate);
        var count = Math.Min((int)((note.Length + tone.Release) * Rate), mix.Length - first);
        // The squares of the two gains add up to 2 at any pan, which keeps a note's power equal
        // wherever it stands: the centre gives 1 and 1, full right 0 and 1.41.
        var pan = new Vector2(MathF.Sqrt(1 - tone.Pan), MathF.Sqrt(1 + tone.Pan));
        var spread = MathF.Pow(2, tone.Detune / 1200);
        float[] speeds = tone.Detune > 0 ? [1, spread, 1 / spread] : [1];
        float[] phases = [0, 0.31f, 0.67f];
        float modulator = 0,
            step = 0;
        var filter = new LowPass();
        var fade = 1f;
        // Multiplying by this at each sample brings the fade to 1/e, about 0.37, after Decay
        // seconds.
        var fadeStep = MathF.Exp(-1 / (tone.Decay * Rate));

        for (var i = 0; i < count; i++, fade *= fadeStep)
        {
            var time = (float)i / Rate;
            // Pitch and filter are renewed every 16 samples, or half a millisecond, which spares
            // the samples between the costly powers and tangents.
            if (i % 16 == 0)
            {
                // The glide is linear over the note and holds its end during the release. The drop
                // is down to about a tenth after 0.05 seconds, and the vibrato takes a quarter of
                // a second to reach full depth.
                var pitch =
                    float.Lerp(note.Pitch, note.EndPitch, MathF.Min(time / note.Length, 1))
                    + tone.Drop * MathF.Exp(-time * 45)
                    + tone.Vibrato * MathF.Min(time * 4, 1) * MathF.Sin(MathF.Tau * 5.5f * time);
                var hertz = 440 * MathF.Pow(2, (pitch - 69) / 12);
                step = hertz / Rate;
                filter.Tune(
                    tone.Wave == Wave.Noise ? hertz : tone.Cutoff * MathF.Pow(2, tone.Pluck * fade),
                    tone.Resonance
                );
            }

            modulator = (modulator + step * tone.Ratio) % 1;
            var bend = tone.Bell == 0 ? 0 : tone.Bell * fade * MathF.Sin(MathF.Tau * modulator) / MathF.Tau;
            var sample = 0f;
            for (var voice = 0; voice < speeds.Length; voice++)
            {
                phases[voice] = (phases[voice] + step * speeds[voice]) % 1;
                sample += Oscillate(tone.Wave, phases[voice] + bend, step, noise) / speeds.Length;
            }

            var (low, band) = filter.Pass(sample);
            var level = MathF.Min(time / tone.Attack, 1) * float.Lerp(tone.Sustain, 1, fade);
            // Stays 1 until the note's length has passed, then falls to 0 over Release; squaring
            // it below lets the end flatten out.
            var release = 1 - Math.Clamp((time - note.Length) / tone.Release, 0, 1);
            sample = (tone.Wave == Wave.Noise ? band : low) * level * release * release * tone.Gain;
            mix[first + i] += pan * sample;
            room[first + i] += sample * tone.Room;
        }
    }

    static float Oscillate(Wave wave, float phase, float step, Random noise)
    {
        // The bend can push the phase below 0 or past 1, and the waves expect it between them.
        phase -= MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Wave.Saw => Saw(phase),
            Wave.Square => Saw(phase) - Saw((phase + 0.5f) % 1),
            _ => noise.NextSingle() * 2 - 1,
        };

        // The jump is rounded over one sample on either side, which keeps high notes from aliasing.
        float Saw(float at) =>
            2 * at
            - 1
            + (
                at < step ? Square(1 - at / step)
                : at > 1 - step ? -Square(1 + (at - 1) / step)
                : 0
            );

        static float Square(float value) => value * value;
    }

    /// <summary>Damped echoes of unrelated lengths, slightly different for each ear, smeared by all-pass delays.</summary>
    static void Reverberate(float[] room, Vector2[] mix)
    {
        for (var ear = 0; ear < 2; ear++)
        {
            var wet = new float[room.Length];
            foreach (var delay in (int[])[1031, 1187, 1327, 1481, 1613, 1759])
            {
                var line = new float[delay + ear * 37];
                var damped = 0f;
                for (var i = 0; i < room.Length; i++)
                {
                    // The line is a ring buffer, so this slot holds what was written line.Length
                    // samples earlier.
                    ref var slot = ref line[i % line.Length];
                    wet[i] += slot / 4;
                    damped = float.Lerp(slot, damped, 0.35f);
                    // Feeding back less than the whole lets the echo die away.
                    slot = room[i] + damped * 0.8f;
                }
            }
            foreach (var delay in (int[])[401, 163])
            {
                var line = new float[delay + ear * 11];
                for (var i = 0; i < wet.Length; i++)
                {
                    ref var slot = ref line[i % line.Length];
                    var fed = wet[i] + slot * 0.5f;
                    (wet[i], slot) = (slot - fed * 0.5f, fed);
                }
            }
            for (var i = 0; i < wet.Length; i++)
                mix[i][ear] += wet[i];
        }
    }

    static Vector2[] FadeOut(Vector2[] mix, float silence)
    {
        // Cuts all that follows the last frame above the silence; if there is none, the result is
        // empty. The slice is a copy, so the mix keeps its values.
        var frames = mix[..(Array.FindLastIndex(mix, frame => frame.Length() > silence) + 1)];
        var fade = Math.Min(Rate / 100, frames.Length);
        for (var i = 0; i < fade; i++)
            frames[^(i + 1)] *= (float)i / fade;
        return frames;
    }

    /// <summary>A two-pole state-variable filter that stays stable while its corner moves.</summary>
    struct LowPass
    {
        /// <summary>
        /// This state carries over from sample to sample, so each note needs a filter of its own,
        /// and a copy of the struct would run on separately.
        /// </summary>
        float _slope,
            _damping,
            _band,
            _low;

        /// <summary>
        /// The tangent grows without bound towards half the rate, so the corner stops at 0.42 of
        /// the rate, 13440 hertz. A resonance of 1 removes the damping.
        /// </summary>
        public void Tune(float hertz, float resonance) =>
            (_slope, _damping) = (MathF.Tan(MathF.PI * MathF.Min(hertz / Rate, 0.42f)), 1.4f * (1 - resonance));

        public (float Low, float Band) Pass(float sample)
        {
            var band = (_band + _slope * (sample - _low)) / (1 + _slope * (_slope + _damping));
            var low = _low + _slope * band;
            (_band, _low) = (2 * band - _band, 2 * low - _low);
            return (low, band);
        }
    }
}
