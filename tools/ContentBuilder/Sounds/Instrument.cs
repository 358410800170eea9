namespace Quillane.ContentBuilder.Sounds;

enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>A timbre. A score sets each property as "name=value"; times are in seconds.</summary>
sealed class Instrument
{
    public Wave Wave { get; set; }
    public float Gain { get; set; } = 0.3f;

    /// <summary>-1 is left and 1 is right.</summary>
    public float Pan { get; set; }

    public float Attack { get; set; } = 0.004f;
    public float Decay { get; set; } = 0.2f;
    public float Sustain { get; set; }
    public float Release { get; set; } = 0.06f;

    /// <summary>The low-pass corner in hertz. Noise takes its corner from the note.</summary>
    public float Cutoff { get; set; } = 9000;

    /// <summary>Octaves by which the corner starts higher; it closes with the decay.</summary>
    public float Pluck { get; set; }

    public float Resonance { get; set; }

    /// <summary>Semitones by which a note starts higher before it drops, as a drum does.</summary>
    public float Drop { get; set; }

    /// <summary>Cents between three stacked oscillators; 0 uses one.</summary>
    public float Detune { get; set; }

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; set; }

    /// <summary>Depth of a phase modulation that fades with the decay, for bells and keys.</summary>
    public float Bell { get; set; }

    /// <summary>The modulator's frequency over the note's.</summary>
    public float Ratio { get; set; } = 1;

    /// <summary>The share that is sent to the reverberation.</summary>
    public float Room { get; set; } = 0.2f;
}
