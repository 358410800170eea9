namespace Quillane.Client.Battle;

/// <summary>
/// The event objects that status-effect rows fire on their carrier: a short flash when an effect begins, and an aura
/// that stays while it lasts. They stand at the carrier's feet; a kept one is taken away when its effect ends.
/// </summary>
public static class StatusEffectTemplates
{
    static readonly Color s_Cyan = Color.Hex(0x38D6FF);
    static readonly Color s_Gold = Color.Hex(0xFFC83D);
    static readonly Color s_Coral = Color.Hex(0xFF5D73);
    static readonly Color s_Violet = Color.Hex(0xA060FF);
    static readonly Color s_Green = Color.Hex(0x5CF08A);
    static readonly Color s_Poison = Color.Hex(0x9BE34A);
    static readonly Color s_Ember = Color.Hex(0xFF8A2A);
    static readonly Color s_Ice = Color.Hex(0xA8ECFF);

    public static void Register()
    {
        Templates.Register("Effects/buff_begin", () => AtFeet(Begin("buff_begin", s_Gold, s_Cyan, rising: true)));
        Templates.Register(
            "Effects/debuff_begin",
            () => AtFeet(Begin("debuff_begin", s_Coral, s_Violet, rising: false))
        );
        Templates.Register("Effects/heal_begin", () => AtFeet(Begin("heal_begin", s_Green, Color.White, rising: true)));
        Templates.Register("Effects/shield_keep", () => AtFeet(Shield()));
        Templates.Register("Effects/poison_keep", () => AtFeet(Poison()));
        Templates.Register("Effects/burn_keep", () => AtFeet(Burn()));
        Templates.Register("Effects/stun_keep", () => AtFeet(Stun()));
        Templates.Register("Effects/freeze_keep", () => AtFeet(Freeze()));
        Templates.Register("Effects/lock_keep", () => AtFeet(Lock()));
    }

    /// <summary>The event object that a status effect fires: its effect stands on the carrier's feet and goes with her.</summary>
    static SceneObject AtFeet(SceneObject effect)
    {
        var template = new SceneObject(effect.Name);
        template.Add(new EffectEventClip { m_LinkType = eLinkPointType.PlayerStandard, m_EffectObject = effect });
        return template;
    }

    /// <summary>A sigil flashes under the unit and sparkles rise from it, or fall on it for a harmful effect.</summary>
    static SceneObject Begin(string name, Color main, Color other, bool rising)
    {
        var effect = new SceneObject(name) { LocalPosition = Vector3.Up * 0.03f };
        effect.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Lifetime = 0.9f,
                Size = 2.2f,
                SizeOverLife = Curve.Linear((0, 0.6f), (1, 1.1f)),
                Spin = rising ? 90 : -90,
                Color = main,
                Texture = EffectTextures.Sigil,
                Facing = ParticleFacing.Ground,
                ColorOverLife = Gradient.FadeInOut,
                Ending = EmitterEnding.Destroy,
            }
        );
        var sparkles = new SceneObject("Sparkles") { LocalPosition = Vector3.Up * (rising ? 0.2f : 2.6f) };
        sparkles.Add(
            new ParticleEmitter
            {
                Burst = 28,
                Shape = EmitterShape.Ring((0.3f, 0.8f), degrees: 0),
                Lifetime = (0.6f, 1.1f),
                Speed = (0.2f, 0.6f),
                Gravity = new(0, rising ? 2.4f : -3.2f, 0),
                Drag = 1.5f,
                Size = (0.1f, 0.24f),
                Texture = rising ? EffectTextures.Star : EffectTextures.Chevron,
                Facing = rising ? ParticleFacing.Camera : ParticleFacing.Motion,
                Color = main,
                OtherColor = other,
                Core = 0.4f,
                Twinkle = 0.4f,
                Ending = EmitterEnding.Destroy,
            }
        );
        sparkles.SetParent(effect);
        return effect;
    }

    static SceneObject Kept(string name, params SceneObject[] parts)
    {
        var effect = new SceneObject(name);
        foreach (var part in parts)
            part.SetParent(effect);
        return effect;
    }

    /// <summary>
    /// A part of an aura, at that height over the feet, for as long as it lasts: particles that stream at a rate, or
    /// pictures shown a burst at a time and renewed as they fade.
    /// </summary>
    static SceneObject Stream(
        string name,
        float height,
        Texture texture,
        Color color,
        float rate,
        Interval lifetime,
        Interval size,
        EmitterShape? shape = null,
        Color? other = null,
        float rise = 0,
        float core = 0,
        ParticleFacing facing = ParticleFacing.Camera,
        Gradient? colors = null,
        float spin = 0,
        float wander = 0,
        float speed = 0,
        Curve? growth = null,
        int burst = 0,
        float aspect = 1
    ) =>
        Part(
            name,
            height,
            new ParticleEmitter
            {
                Burst = burst,
                Rate = rate,
                Shape = shape ?? EmitterShape.Point,
                Lifetime = lifetime,
                Speed = speed,
                Gravity = new(0, rise, 0),
                Wander = wander,
                Size = size,
                SizeOverLife = growth,
                Aspect = aspect,
                Spin = spin,
                Texture = texture,
                Facing = facing,
                Color = color,
                OtherColor = other,
                Core = core,
                ColorOverLife = colors ?? Gradient.FadeInOut,
            }
        );

    /// <summary>A part of an aura that is one picture at a time.</summary>
    static SceneObject Still(
        string name,
        float height,
        Texture texture,
        Color color,
        float lifetime,
        Interval size,
        ParticleFacing facing = ParticleFacing.Camera,
        float spin = 0,
        float aspect = 1,
        Curve? growth = null
    ) =>
        Stream(
            name,
            height,
            texture,
            color,
            0,
            lifetime,
            size,
            facing: facing,
            spin: spin,
            growth: growth,
            burst: 1,
            aspect: aspect
        );

    static SceneObject Part(string name, float height, ParticleEmitter emitter)
    {
        var part = new SceneObject(name) { LocalPosition = Vector3.Up * height };
        emitter.Loops = true;
        emitter.StartsFull = true;
        part.Add(emitter);
        return part;
    }

    /// <summary>Particles that start on a flat ring around the feet, between the two radii.</summary>
    static EmitterShape Around(float inner, float outer) => EmitterShape.Ring((inner, outer), degrees: 0);

    /// <summary>A pale bubble of light around the body, with hexagons drifting over it.</summary>
    static SceneObject Shield() =>
        Kept(
            "shield_keep",
            Still(
                "Bubble",
                1.3f,
                EffectTextures.Ring,
                s_Cyan.WithAlpha(0.35f),
                1.6f,
                (2.6f, 2.6f),
                growth: Curve.Linear((0, 0.96f), (1, 1.04f))
            ),
            Stream(
                "Hexagons",
                1.2f,
                EffectTextures.Hexagon,
                s_Cyan,
                10,
                (0.8f, 1.4f),
                (0.16f, 0.3f),
                EmitterShape.Sphere((1.0f, 1.2f)),
                Color.White,
                speed: 0.05f
            )
        );

    /// <summary>Green bubbles rising slowly from the body.</summary>
    static SceneObject Poison() =>
        Kept(
            "poison_keep",
            Stream(
                "Bubbles",
                0.3f,
                EffectTextures.Glow,
                s_Poison,
                26,
                (1.0f, 1.8f),
                (0.18f, 0.34f),
                Around(0.55f, 0.85f),
                s_Violet,
                rise: 1.1f,
                core: 0.7f,
                wander: 0.4f
            ),
            Stream(
                "Haze",
                0.6f,
                EffectTextures.Smoke,
                s_Poison.WithAlpha(0.55f),
                4,
                (1.5f, 2.2f),
                (0.9f, 1.3f),
                Around(0.1f, 0.4f),
                rise: 0.3f
            )
        );

    /// <summary>Small flames licking up around the body.</summary>
    static SceneObject Burn() =>
        Kept(
            "burn_keep",
            Stream(
                "Flames",
                0.2f,
                EffectTextures.Flame,
                s_Ember,
                30,
                (0.5f, 0.9f),
                (0.45f, 0.8f),
                Around(0.45f, 0.8f),
                s_Gold,
                rise: 2.2f,
                core: 0.5f,
                facing: ParticleFacing.Upright,
                colors: Gradient.FadeOut,
                growth: Curve.Linear((0, 1), (1, 0.3f))
            )
        );

    /// <summary>Stars circling over the head, at the carrier's own height.</summary>
    static SceneObject Stun() =>
        Kept(
            "stun_keep",
            OverHead(
                Stream(
                    "Stars",
                    2.5f,
                    EffectTextures.Star,
                    s_Gold,
                    5,
                    1.2f,
                    (0.26f, 0.36f),
                    Around(0.35f, 0.5f),
                    Color.White,
                    core: 0.5f,
                    spin: 180
                )
            )
        );

    static SceneObject OverHead(SceneObject part)
    {
        part.Add(new OverheadAnchor());
        return part;
    }

    /// <summary>Ice shards standing around the feet, in a cold mist.</summary>
    static SceneObject Freeze() =>
        Kept(
            "freeze_keep",
            Stream(
                "Shards",
                0.3f,
                EffectTextures.Shard,
                s_Ice,
                14,
                (1.2f, 1.8f),
                (0.4f, 0.7f),
                Around(0.5f, 0.8f),
                Color.White,
                facing: ParticleFacing.Upright
            ),
            Stream(
                "Mist",
                0.15f,
                EffectTextures.Smoke,
                s_Ice.WithAlpha(0.4f),
                5,
                (1.5f, 2.5f),
                (0.8f, 1.2f),
                Around(0.1f, 0.5f)
            )
        );

    /// <summary>The Vantorel lock: a turning sigil under the unit and a column of light holding it.</summary>
    static SceneObject Lock() =>
        Kept(
            "lock_keep",
            Still("Sigil", 0.04f, EffectTextures.Sigil, s_Cyan, 2.4f, 2.4f, ParticleFacing.Ground, spin: 45),
            Still(
                "Column",
                1.3f,
                EffectTextures.Pillar,
                s_Cyan.WithAlpha(0.5f),
                2.4f,
                2.8f,
                ParticleFacing.Upright,
                aspect: 0.45f
            ),
            Stream("Rings", 0.2f, EffectTextures.Ring, s_Cyan, 3, 1.2f, 1.3f, rise: 1.6f, facing: ParticleFacing.Ground)
        );
}
