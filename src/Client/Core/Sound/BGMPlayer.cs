/*
 * Plays music through one sound source and one mixer snapshot for each BGMSnapType value. Both
 * arrays are built on waking and indexed by the enum's number, and the static methods reach them
 * through instance, so no music starts while there is no player. The Play overloads end in Start,
 * which sets up the channel's source and then calls TransitionTo to fade over. CurrentSnap decides
 * which source Stop, Replay, Volume, Fade and Mute act on, and they do nothing unless that source
 * is playing.
 */
namespace Quillane.Client.Core;

/// <summary>Plays the music. Each channel has its own source, and the mixer fades from one channel to another.</summary>
public sealed class BGMPlayer : Script
{
    static BGMPlayer? instance;

    SoundSource[] m_AudioSourceList = [];
    MixerSnapshot[] m_AudioMixerSnapList = [];

    public static BGMSnapType CurrentSnap { get; private set; }

    /// <summary>The clip that was started last.</summary>
    public static Sound? CurrentClip { get; private set; }

    static BGMPlayer() =>
        Runtime.Defaults(() =>
        {
            instance = null;
            CurrentSnap = default;
            CurrentClip = null;
        });

    /// <summary>
    /// Reaches only the source that is playing now; with none, the value is dropped and not kept
    /// for the next clip.
    /// </summary>
    public static bool Mute
    {
        set => Playing?.Mute = value;
    }

    /// <summary>The current channel's source while it plays.</summary>
    static SoundSource? Playing => FindAudioSource(CurrentSnap) is { IsPlaying: true } source ? source : null;

    public static SoundSource? FindAudioSource(BGMSnapType snapType) => Pick(instance?.m_AudioSourceList, snapType);

    public static MixerSnapshot? FindAudioMixerSnapshot(BGMSnapType snapType) =>
        Pick(instance?.m_AudioMixerSnapList, snapType);

    /// <summary>
    /// CurrentSnap moves only when the snapshot exists, so a failed look-up leaves the former
    /// channel current. The source of the channel left behind is not stopped here.
    /// </summary>
    public static void TransitionTo(BGMSnapType snapType, float timeToReach)
    {
        if (FindAudioMixerSnapshot(snapType) is not { } snapshot)
            return;
        snapshot.TransitionTo(timeToReach);
        CurrentSnap = snapType;
    }

    public static void Play(BGMSnapType snapType, string? path, bool looping, float timeToReach)
    {
        if (path.IsValidText() && Defines.UseBGM)
            Play(snapType, Resources.Load<Sound>(path), looping, timeToReach);
    }

    public static void Play(BGMSnapType snapType, Sound? clip, bool looping, float timeToReach) =>
        Start(snapType, clip, timeToReach, source => source.Loop = looping);

    /// <summary>Starts <paramref name="playback"/> seconds into the clip; the source keeps its loop flag.</summary>
    public static void Play(BGMSnapType snapType, Sound? clip, float playback, float timeToReach) =>
        Start(snapType, clip, timeToReach, source => source.Time = playback);

    public static void PlayAsync(BGMSnapType snapType, string? path, bool looping, float timeToReach)
    {
        if (path.IsValidText() && Defines.UseBGM)
            instance?.StartRoutine(LoadAndPlay());

        IEnumerator LoadAndPlay()
        {
            var request = Resources.LoadAsync<Sound>(path);
            // A null request skips the loop and passes a null clip on, which Start ignores.
            while (request is { IsDone: false })
            {
                Debug.Log(request.Progress);
                yield return null;
            }
            // Start checks Defines.UseBGM again, so music turned off during the load does not
            // begin.
            Play(snapType, request?.Asset, looping, timeToReach);
        }
    }

    public static void Stop() => Playing?.Stop();

    public static void Replay()
    {
        if (Playing is not { } source)
            return;
        source.Stop();
        source.Play();
    }

    public static void Volume(float volume) => Playing?.Volume = volume;

    public static void Fade(float value, float duration)
    {
        if (Playing is { } source)
            Tween.Volume(source, value, duration);
    }

    public static bool IsPlay(BGMSnapType snapType)
    {
        var source = FindAudioSource(snapType);
        // Without a player a missing source is expected, so it is reported only when a player
        // exists.
        if (source is null && instance is not null)
            Debug.LogError("not found AudioSource");
        return source is { IsPlaying: true };
    }

    protected override void OnWake()
    {
        instance = this;
        (CurrentSnap, CurrentClip) = (BGMSnapType.Title, null);
        // CurrentSnap must be set before this: its channel starts at 1 and the others at 0, so
        // Title is the open one until the first transition.
        MixerChannel[] channels =
        [
            .. Enum.GetValues<BGMSnapType>().Select(snap => new MixerChannel(snap == CurrentSnap ? 1 : 0)),
        ];
        // Keeps the order of the enum values, on which the look-up by number in Pick depends.
        m_AudioSourceList = [.. channels.Select(channel => Object.Add(new SoundSource { Channel = channel }))];
        m_AudioMixerSnapList = [.. channels.Select(channel => MixerSnapshot.Solo(channel, channels))];
    }

    protected override void OnDestroyed() => instance = null;

    static void Start(BGMSnapType snapType, Sound? clip, float timeToReach, Action<SoundSource> prepare)
    {
        if (FindAudioSource(snapType) is not { } source || clip is null || !Defines.UseBGM)
            return;
        // Asking again for the clip that already plays on the current channel lets it run on. The
        // prepare step is skipped as well, so a new loop flag or start time has no effect then.
        if (snapType == CurrentSnap && source.Clip == clip && source.IsPlaying)
            return;

        CurrentClip = clip;
        source.Stop();
        source.Volume = Defines.BGMValue;
        source.Clip = clip;
        // Runs after the clip is set and before playback, so a start time applies to the new clip.
        prepare(source);
        source.Play();
        TransitionTo(snapType, timeToReach);
    }

    static T? Pick<T>(T[]? entries, BGMSnapType snapType)
        where T : class
    {
        // Any number outside the array gives null and an error in the log; a null array, meaning
        // no player, gives null in silence.
        var entry = entries?.ElementAtOrDefault((int)snapType);
        if (entry is null && entries is not null)
            Debug.LogErrorFormat("index out of range {0}", (int)snapType);
        return entry;
    }
}
