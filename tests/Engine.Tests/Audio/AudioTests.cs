/*
 * Checks sound timing and mixing without an audio device. Each source plays one second of a
 * constant level, so the last sample of a mix shows directly how loud each channel is.
 */
using Quillane.Engine.Audio;

namespace Quillane.Engine.Tests.Audio;

public class AudioTests : WorldTest
{
    [Fact]
    public void A_sound_ends_on_time_without_speakers_and_a_loop_does_not()
    {
        var (once, looped) = (Playing(1000, null), Playing(1000, null));
        once.Loop = false;
        Host.Run(0.9f);
        // The clip lasts 1 second: at 0.9 both play, at 1.1 only the looping one does.
        Assert.True(once.IsPlaying);
        Host.Run(0.2f);
        Assert.Equal((false, true), (once.IsPlaying, looped.IsPlaying));
    }

    [Fact]
    public void A_snapshot_cross_fades_its_channels()
    {
        MixerChannel[] channels = [new(1), new(0)];
        Playing(8000, channels[0]);
        Playing(-4000, channels[1]);
        Assert.Equal(8000, Heard(), 2.0);

        MixerSnapshot.Solo(channels[1], channels).TransitionTo(1);
        Host.Run(0.5f);
        // Halfway through the fade both channels are at 0.5: 8000 × 0.5 − 4000 × 0.5 = 2000. The
        // levels differ in size and sign so that a swapped channel would show.
        Assert.Equal(2000, Heard(), 20.0);
        Host.Run(1);
        Assert.Equal(-4000, Heard(), 2.0);
    }

    static SoundSource Playing(short level, MixerChannel? channel)
    {
        var second = Sound.Decode(new Sound([.. Enumerable.Repeat(level, 8000)], 1, 8000).Encode());
        return SceneObject
            .Create("source")
            .Add(
                new SoundSource
                {
                    Clip = second,
                    Channel = channel,
                    Loop = true,
                    PlayOnEnable = true,
                }
            );
    }

    static double Heard()
    {
        var buffer = new short[2000];
        Speakers.Mix(buffer);
        return buffer[^1];
    }
}
