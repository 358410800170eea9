namespace Quillane.Engine.Audio;

/// <summary>Plays one sound at a time, in real time, for as long as it stays enabled.</summary>
public sealed class SoundSource : Component
{
    [NotCopied]
    Voice? _voice;
    float _startTime;

    public Sound? Clip { get; set; }
    public MixerChannel? Channel { get; set; }
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get;
        set => Apply(ref field, Maths.Clamp01(value));
    } = 1;

    public float Pitch
    {
        get;
        set => Apply(ref field, MathF.Max(value, 0));
    } = 1;

    public bool Loop
    {
        get;
        set => Apply(ref field, value);
    }

    public bool Mute
    {
        get;
        set => Apply(ref field, value);
    }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>The position in seconds. Set while stopped, it is where the next play begins.</summary>
    public float Time
    {
        get => _voice is { IsPlaying: true } voice ? voice.Time : _startTime;
        set
        {
            _startTime = MathF.Max(value, 0);
            if (IsPlaying)
                Play();
        }
    }

    public void Play()
    {
        _voice?.Stop();
        if (Clip is null || !IsLive)
            return;
        _voice = new(Clip, _startTime) { Channel = Channel };
        Apply(ref _startTime, 0);
        Speakers.Start(_voice);
    }

    /// <summary>Plays a sound on top of whatever is playing; it runs to its end.</summary>
    public Voice PlayOnce(Sound sound, float volume = 1) =>
        Speakers.Start(
            new(sound, 0)
            {
                Volume = Mute ? 0 : Volume * volume,
                Pitch = Pitch,
                Channel = Channel,
            }
        );

    public void Pause()
    {
        _startTime = Time;
        _voice?.Stop();
    }

    public void Stop()
    {
        _startTime = 0;
        _voice?.Stop();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    void Apply<T>(ref T setting, T value)
    {
        setting = value;
        if (_voice is not null)
            (_voice.Volume, _voice.Pitch, _voice.Loop) = (Mute ? 0 : Volume, Pitch, Loop);
    }
}
