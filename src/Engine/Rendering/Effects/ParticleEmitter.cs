namespace Quillane.Engine.Rendering;

/// <summary>The way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>To the camera, with the picture's right side leading: sparks, rain, speed lines.</summary>
    Motion,

    /// <summary>Standing on its place and turned to the camera only about the vertical: flames, pillars of light.</summary>
    Upright,

    /// <summary>Lying in the emitter's xz plane: shock waves, sigils.</summary>
    Ground,

    /// <summary>In the emitter's xy plane: slashes.</summary>
    Emitter,
}

/// <summary>What becomes of an emitter's object when it and the emitters under it have finished.</summary>
public enum EmitterEnding
{
    Stay,
    Deactivate,
    Destroy,
}

/// <summary>
/// Gives off pictures that move, turn, grow and fade. Lengths are in the object's own units, so scaling the object
/// scales the whole effect; times are in seconds and angles in degrees.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    public ParticleEmitter() => SharedMaterial = Material.Additive;

    /// <summary>Whether it starts afresh each time that it is enabled.</summary>
    public bool PlaysWhenEnabled { get; set; } = true;

    public float Delay { get; set; }

    /// <summary>How long it emits at <see cref="Rate"/>, and the time between the bursts of a loop.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Whether a loop starts as if it had long been running.</summary>
    public bool StartsFull { get; set; }

    public bool UsesRealTime { get; set; }
    public EmitterEnding Ending { get; set; }

    /// <summary>Particles given off at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the object travels.</summary>
    public float RateOverDistance { get; set; }

    public int MaxParticles { get; set; } = 500;
    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    public bool InWorldSpace { get; set; }

    public Interval Lifetime { get; set; } = 1;

    /// <summary>A negative speed runs inwards.</summary>
    public Interval Speed { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>How quickly particles lose their speed: 4 to 8 makes a burst snap out and hang.</summary>
    public float Drag { get; set; }

    /// <summary>A velocity added to every living particle.</summary>
    public Vector3 Drift { get; set; }

    /// <summary>Multiplies each axis of <see cref="Drift"/>.</summary>
    public Vector3 DriftScale { get; set; } = Vector3.One;

    /// <summary>Degrees a second around the emitter's y axis.</summary>
    public float Swirl { get; set; }

    /// <summary>The speed at which each particle wanders on a way of its own.</summary>
    public float Wander { get; set; }

    /// <summary>Null takes the material's texture, or else <see cref="EffectTextures.Glow"/>.</summary>
    public Texture? Texture { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>A particle's height.</summary>
    public Interval Size { get; set; } = 1;

    /// <summary>Its width over its height.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>When facing its motion: it is longer by the way that it travels in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    public Interval Rotation { get; set; }
    public Interval Spin { get; set; }

    /// <summary>Turns the pictures of particles born from now on out of the plane that they would face.</summary>
    public Vector3 Tilt { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, each particle takes a colour between <see cref="Color"/> and this one.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>Multiplies the colour, over a life from 0 to 1.</summary>
    public Gradient? ColorOverLife { get; set; } = Gradient.FadeOut;

    /// <summary>The size of a white-hot copy in each particle's middle, as a share of its own; 0 draws none.</summary>
    public float Core { get; set; }

    /// <summary>From 0 to 1, how deeply particles flicker.</summary>
    public float Twinkle { get; set; }
}
