/*
 * Offers two routes for a clip: called on the clip, it goes to the shared Speakers; called on a
 * SoundSource, PlayOn takes that source over. Effects and voices differ only in the switch and
 * volume they read from Defines.
 */
namespace Quillane.Client.Core;

// Effects and voices, played as the player's options allow.
public static partial class DevelopExtensions
{
    public static void PlaySound(this Sound? audioClip)
    {
        if (Defines.UseSoundFX && audioClip is not null)
            Speakers.Play(audioClip, Defines.SoundFXValue);
    }

    public static void PlaySound(this SoundSource audioSource, Sound? audioClip) =>
        PlayOn(audioSource, audioClip, Defines.UseSoundFX, Defines.SoundFXValue);

    public static void PlayVoice(this Sound? audioClip)
    {
        if (Defines.UseVoice && audioClip is not null)
            Speakers.Play(audioClip, Defines.VoiceValue);
    }

    public static void PlayVioce(this SoundSource audioSource, Sound? audioClip) =>
        PlayOn(audioSource, audioClip, Defines.UseVoice, Defines.VoiceValue);

    static void PlayOn(SoundSource source, Sound? clip, bool allowed, float volume)
    {
        // Comes before the check, so the source falls silent even when the new clip is not
        // allowed.
        source.Stop();
        if (!allowed)
            return;
        (source.Volume, source.Pitch, source.Clip) = (volume, 1, clip);
        source.Play();
    }
}
