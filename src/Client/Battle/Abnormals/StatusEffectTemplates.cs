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

    static SceneObject Part(string name, float height, ParticleEmitter emitter)
    {
        var part = new SceneObject(name) { LocalPosition = Vector3.Up * height };
        emitter.Loops = true;
        emitter.StartsFull = true;
        part.Add(emitter);
        return part;
    }

    /// <summary>A pale bubble of light around the body, with hexagons drifting over it.</summary>
    static SceneObject Shield() =>
        Kept(
            "shield_keep",
            Part(
                "Bubble",
                1.3f,
                new ParticleEmitter
                {
                    Burst = 1,
                    Lifetime = 1.6f,
                    Size = (2.6f, 2.6f),
                    SizeOverLife = Curve.Linear((0, 0.96f), (1, 1.04f)),
                    Color = s_Cyan.WithAlpha(0.35f),
                    Texture = EffectTextures.Ring,
                    ColorOverLife = Gradient.FadeInOut,
                }
            ),
            Part(
                "Hexagons",
                1.2f,
                new ParticleEmitter
                {
                    Rate = 10,
                    Shape = EmitterShape.Sphere((1.0f, 1.2f)),
                    Lifetime = (0.8f, 1.4f),
                    Speed = 0.05f,
                    Size = (0.16f, 0.3f),
                    Texture = EffectTextures.Hexagon,
                    Color = s_Cyan,
                    OtherColor = Color.White,
                    ColorOverLife = Gradient.FadeInOut,
                }
            )
        );

    /// <summary>Green bubbles rising slowly from the body.</summary>
    static SceneObject Poison() =>
        Kept(
            "poison_keep",
            Part(
                "Bubbles",
                0.3f,
                new ParticleEmitter
                {
                    Rate = 26,
                    Shape = EmitterShape.Ring((0.55f, 0.85f), degrees: 0),
                    Lifetime = (1.0f, 1.8f),
                    Gravity = new(0, 1.1f, 0),
                    Wander = 0.4f,
                    Size = (0.18f, 0.34f),
                    Texture = EffectTextures.Glow,
                    Color = s_Poison,
                    OtherColor = s_Violet,
                    Core = 0.7f,
                    ColorOverLife = Gradient.FadeInOut,
                }
            ),
            Part(
                "Haze",
                0.6f,
                new ParticleEmitter
                {
                    Rate = 4,
                    Shape = EmitterShape.Ring((0.1f, 0.4f), degrees: 0),
                    Lifetime = (1.5f, 2.2f),
                    Gravity = new(0, 0.3f, 0),
                    Size = (0.9f, 1.3f),
                    Texture = EffectTextures.Smoke,
                    Color = s_Poison.WithAlpha(0.55f),
                    ColorOverLife = Gradient.FadeInOut,
                }
            )
        );

    /// <summary>Small flames licking up around the body.</summary>
    static SceneObject Burn() =>
        Kept(
            "burn_keep",
            Part(
                "Flames",
                0.2f,
                new ParticleEmitter
                {
                    Rate = 30,
                    Shape = EmitterShape.Ring((0.45f, 0.8f), degrees: 0),
                    Lifetime = (0.5f, 0.9f),
                    Gravity = new(0, 2.2f, 0),
                    Size = (0.45f, 0.8f),
                    SizeOverLife = Curve.Linear((0, 1), (1, 0.3f)),
                    Texture = EffectTextures.Flame,
                    Facing = ParticleFacing.Upright,
                    Color = s_Ember,
                    OtherColor = s_Gold,
                    Core = 0.5f,
                }
            )
        );

    /// <summary>Stars circling over the head.</summary>
    static SceneObject Stun() =>
        Kept(
            "stun_keep",
            Part(
                "Stars",
                2.5f,
                new ParticleEmitter
                {
                    Rate = 5,
                    Shape = EmitterShape.Ring((0.35f, 0.5f), degrees: 0),
                    Lifetime = 1.2f,
                    Size = (0.26f, 0.36f),
                    Spin = 180,
                    Texture = EffectTextures.Star,
                    Color = s_Gold,
                    OtherColor = Color.White,
                    Core = 0.5f,
                    ColorOverLife = Gradient.FadeInOut,
                }
            )
        );

    /// <summary>Ice shards standing around the feet, in a cold mist.</summary>
    static SceneObject Freeze() =>
        Kept(
            "freeze_keep",
            Part(
                "Shards",
                0.3f,
                new ParticleEmitter
                {
                    Rate = 14,
                    Shape = EmitterShape.Ring((0.5f, 0.8f), degrees: 0),
                    Lifetime = (1.2f, 1.8f),
                    Size = (0.4f, 0.7f),
                    Texture = EffectTextures.Shard,
                    Facing = ParticleFacing.Upright,
                    Color = s_Ice,
                    OtherColor = Color.White,
                    ColorOverLife = Gradient.FadeInOut,
                }
            ),
            Part(
                "Mist",
                0.15f,
                new ParticleEmitter
                {
                    Rate = 5,
                    Shape = EmitterShape.Ring((0.1f, 0.5f), degrees: 0),
                    Lifetime = (1.5f, 2.5f),
                    Size = (0.8f, 1.2f),
                    Texture = EffectTextures.Smoke,
                    Color = s_Ice.WithAlpha(0.4f),
                    ColorOverLife = Gradient.FadeInOut,
                }
            )
        );

    /// <summary>The Vantorel lock: a turning sigil under the unit and a column of light holding it.</summary>
    static SceneObject Lock() =>
        Kept(
            "lock_keep",
            Part(
                "Sigil",
                0.04f,
                new ParticleEmitter
                {
                    Burst = 1,
                    Lifetime = 2.4f,
                    Size = 2.4f,
                    Spin = 45,
                    Texture = EffectTextures.Sigil,
                    Facing = ParticleFacing.Ground,
                    Color = s_Cyan,
                    ColorOverLife = Gradient.FadeInOut,
                }
            ),
            Part(
                "Column",
                1.3f,
                new ParticleEmitter
                {
                    Burst = 1,
                    Lifetime = 2.4f,
                    Size = 2.8f,
                    Aspect = 0.45f,
                    Texture = EffectTextures.Pillar,
                    Facing = ParticleFacing.Upright,
                    Color = s_Cyan.WithAlpha(0.5f),
                    ColorOverLife = Gradient.FadeInOut,
                }
            ),
            Part(
                "Rings",
                0.2f,
                new ParticleEmitter
                {
                    Rate = 3,
                    Lifetime = 1.2f,
                    Gravity = new(0, 1.6f, 0),
                    Size = 1.3f,
                    Texture = EffectTextures.Ring,
                    Facing = ParticleFacing.Ground,
                    Color = s_Cyan,
                    ColorOverLife = Gradient.FadeInOut,
                }
            )
        );
}
