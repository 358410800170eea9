/*
 * Builds the effect objects wholly in code, with a new tree on each call. The public methods put
 * together small private parts: Flare, Sparks and Dust give finished child objects, while Held,
 * Trail and Sigil give components that still need an object to carry them. Burst, Rubble and Field
 * root their trees with Passing, and Cast lets its sigil do the same job, so these end by
 * themselves. Missile, Wave, Spinner, GroundWave and Drone loop, so the code that spawns them
 * decides when they go. Laid is one material shared by nearly all the parts, so changing it
 * changes them together.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The pictures of the skills: the flashes where blows land, the bodies of shots, beams and waves, and the fields that
/// supports lay over a side. Each is a plain object tree that a clip copies; the flashes remove themselves.
/// </summary>
static class SkillEffectVisuals
{
    public static readonly Color Cyan = Color.Hex(0x1E9BFF);
    public static readonly Color Gold = Color.Hex(0xFFA81E);
    public static readonly Color Coral = Color.Hex(0xFF3D62);
    public static readonly Color Violet = Color.Hex(0x8A3DFF);
    public static readonly Color Green = Color.Hex(0x22CC6E);
    public static readonly Color Poison = Color.Hex(0x7CCB1E);
    public static readonly Color Ember = Color.Hex(0xFF5A14);
    public static readonly Color Ice = Color.Hex(0x5CC8FF);

    /// <summary>Colours laid over what is behind them, where light would wash out on a bright ground.</summary>
    [OutlivesReset("A material made once from constants.")]
    public static readonly Material Laid = Material.Unlit();

    /// <summary>A blade's cut: two crossing crescents, a flash and a spray of sparks.</summary>
    public static SceneObject Slash(string name, Color color, int cuts) =>
        Burst(
            name,
            Emitter(
                "Cut",
                new ParticleEmitter
                {
                    SharedMaterial = Laid,
                    Burst = cuts,
                    Lifetime = 0.28f,
                    Size = (2.6f, 3.1f),
                    Aspect = 1.3f,
                    Rotation = (-70, 70),
                    SizeOverLife = Curve.Linear((0, 0.7f), (1, 1.15f)),
                    Texture = EffectTextures.Slash,
                    Color = color,
                    OtherColor = Color.Lerp(color, Color.White, 0.5f),
                    Core = 0.5f,
                    ColorOverLife = Gradient.FadeOut,
                    Ending = EmitterEnding.Destroy,
                }
            ),
            Flare(0.9f, color),
            Sparks(color, 18, 5)
        );

    /// <summary>A heavy blow: a white flash, a shock ring on the ground, sparks and a puff of dust.</summary>
    public static SceneObject Smash(string name, Color color) =>
        Burst(
            name,
            Flare(1.6f, color),
            Emitter(
                "Ring",
                new ParticleEmitter
                {
                    SharedMaterial = Laid,
                    Burst = 1,
                    Lifetime = 0.35f,
                    Size = 2.4f,
                    SizeOverLife = Curve.Linear((0, 0.3f), (1, 1.4f)),
                    Texture = EffectTextures.Ring,
                    Color = color,
                    ColorOverLife = Gradient.FadeOut,
                    Ending = EmitterEnding.Destroy,
                }
            ),
            Sparks(color, 26, 7),
            Dust()
        );

    /// <summary>Where a shot lands: a small flash and a few sparks.</summary>
    public static SceneObject Spark(string name, Color color) => Burst(name, Flare(0.8f, color), Sparks(color, 12, 4));

    /// <summary>A blast: flash, fire, smoke and a ring.</summary>
    public static SceneObject Blast(string name) =>
        Burst(
            name,
            Flare(2.2f, Gold),
            Emitter(
                "Fire",
                new ParticleEmitter
                {
                    SharedMaterial = Laid,
                    Burst = 14,
                    Shape = EmitterShape.Sphere((0.1f, 0.4f)),
                    Lifetime = (0.35f, 0.6f),
                    Speed = (1.5f, 3.0f),
                    Drag = 3,
                    Size = (0.7f, 1.2f),
                    Texture = EffectTextures.Flame,
                    Color = Ember,
                    OtherColor = Gold,
                    Core = 0.4f,
                    Ending = EmitterEnding.Destroy,
                }
            ),
            Dust(),
            Sparks(Gold, 24, 8)
        );

    /// <summary>A burst of one colour and one picture: magic, poison, fire, frost or a hex.</summary>
    public static SceneObject Puff(
        string name,
        Color color,
        Color other,
        Texture texture,
        float gravity,
        ParticleFacing facing
    ) =>
        Burst(
            name,
            Flare(1.1f, color),
            Emitter(
                "Puff",
                new ParticleEmitter
                {
                    SharedMaterial = Laid,
                    Burst = 22,
                    Shape = EmitterShape.Sphere((0.1f, 0.5f)),
                    Lifetime = (0.5f, 0.9f),
                    Speed = (1.0f, 2.6f),
                    Drag = 2.5f,
                    Gravity = new(0, gravity, 0),
                    Size = (0.25f, 0.55f),
                    Spin = (-180, 180),
                    Texture = texture,
                    Facing = facing,
                    Color = color,
                    OtherColor = other,
                    Core = 0.4f,
                    ColorOverLife = Gradient.FadeOut,
                    Ending = EmitterEnding.Destroy,
                }
            )
        );

    /// <summary>The body of a shot: a hot core and a trail behind it.</summary>
    public static SceneObject Missile(string name, Color color, float size, float trail, Texture? core = null)
    {
        // The looping core, trail and motes have no end of their own, so a shot lasts until its
        // owner removes it. The sizes of all three follow from size: at 0.5 the trail starts 0.275
        // wide and the motes measure 0.1 to 0.2.
        var body = new SceneObject(name);
        // With no core texture the body is a round glow turned to the camera, which looks the same
        // from every side. A given texture is taken to have a front, so it is drawn at aspect 0.5
        // and turned along the flight.
        body.Add(
            Held(
                core ?? EffectTextures.Glow,
                size,
                color,
                0.6f,
                aspect: core is null ? 1 : 0.5f,
                facing: core is null ? ParticleFacing.Camera : ParticleFacing.Motion
            )
        );
        // The trail is a little over half as wide as the core, so it starts hidden behind the core
        // and does not show around its edge.
        body.Add(Trail(trail, size * 0.55f, color, core: 0.35f));
        // The motes have an object of their own because the root already carries the core's
        // emitter. They live in world space, so they stay where they were given off and the shot
        // leaves them behind. At 60 a second and 0.15 to 0.3 seconds of life, about 9 to 18 show
        // at once.
        var motes = new SceneObject("Motes");
        motes.Add(
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Rate = 60,
                Loops = true,
                InWorldSpace = true,
                Lifetime = (0.15f, 0.3f),
                Speed = (0.2f, 0.6f),
                Shape = EmitterShape.Sphere(size * 0.3f),
                Size = (size * 0.2f, size * 0.4f),
                Texture = EffectTextures.Spark,
                Color = color,
                OtherColor = Color.Lerp(color, Color.White, 0.5f),
            }
        );
        motes.SetParent(body);
        return body;
    }

    /// <summary>A crescent of light that flies flat, with its keen edge first.</summary>
    public static SceneObject Wave(string name, Color color)
    {
        // The root carries the trail and the child carries the crescent, so the picture can be
        // turned without turning the object that flies. Both loop, and the owner ends them.
        var wave = new SceneObject(name);
        // The crescent takes its facing from its own object, so this quarter turn about the
        // vertical axis is what brings the keen edge to the front. Without it the crescent would
        // fly side on.
        var blade = new SceneObject("Blade") { LocalEulerAngles = new(0, 90, 0) };
        blade.Add(Held(EffectTextures.Slash, 2.0f, color, 0.5f, aspect: 1.4f, facing: ParticleFacing.Emitter));
        blade.SetParent(wave);
        // A trail's length is its lifetime times the flying speed: at 10 units a second, 0.16
        // seconds leaves about 1.6 units. A faster wave therefore draws a longer tail with no
        // change here.
        wave.Add(Trail(0.16f, 1.3f, color.WithAlpha(0.7f)));
        return wave;
    }

    /// <summary>A blade of light that spins flat as it flies, with a trail behind it.</summary>
    public static SceneObject Spinner(string name, Color color)
    {
        var spinner = new SceneObject(name);
        // The spin shows through short-lived copies: each lives 0.12 seconds and turns 1080 ×
        // 0.12, about 130 degrees, while 30 a second keeps three or four alive. Together they read
        // as a whirling disc, so rate, lifetime and spin need tuning as a set.
        spinner.Add(
            Held(
                EffectTextures.Slash,
                1.7f,
                color,
                0.5f,
                rate: 30,
                lifetime: 0.12f,
                facing: ParticleFacing.Ground,
                spin: 1080,
                whiter: 0.5f
            )
        );
        spinner.Add(Trail(0.2f, 0.9f, color.WithAlpha(0.6f)));
        return spinner;
    }

    /// <summary>
    /// Glowing shards with bodies of their own, lying loose where a blast goes off so that its push throws them; each
    /// burns out in a second or so.
    /// </summary>
    public static SceneObject Rubble(string name, Color color, int count)
    {
        // Passing keeps the root until the last shard has burned out, then removes it. The shards
        // get no speed here; they only move once something outside pushes their bodies or gravity
        // takes them.
        var rubble = Passing(new SceneObject(name));
        for (int i = 0; i < count; i++)
        {
            // Shares the full circle evenly: six shards stand 60 degrees apart. A count of zero or
            // less skips the loop and leaves an empty root that still removes itself.
            float angle = i * MathF.Tau / count;
            // The shards stand on a circle of radius 0.35, and i % 3 sets their heights in turn to
            // 0, 0.15 and 0.3. Starting apart keeps the bodies from overlapping at small counts
            // and gives a push from the middle a different direction for each one.
            var shard = new SceneObject("Shard")
            {
                LocalPosition = new(MathF.Cos(angle) * 0.35f, 0.15f * (i % 3), MathF.Sin(angle) * 0.35f),
                Layer = GameLayers.Effect,
            };
            shard.Add(new SphereCollider { Radius = 0.08f });
            // The body moves the shard's object and the emitter draws on that same object, so the
            // picture follows the physics.
            shard.Add(
                new RigidBody
                {
                    Mass = 0.3f,
                    Drag = 0.4f,
                    Bounciness = 0.3f,
                }
            );
            // A single particle is the shard's whole picture. Its Destroy ending takes the shard's
            // object with it after 1.1 to 1.5 seconds, collider and body included, so no unseen
            // bodies are left lying about.
            shard.Add(
                new ParticleEmitter
                {
                    SharedMaterial = Laid,
                    Burst = 1,
                    Lifetime = (1.1f, 1.5f),
                    Size = (0.34f, 0.5f),
                    Spin = (-540, 540),
                    Texture = EffectTextures.Shard,
                    Color = color,
                    OtherColor = Gold,
                    Core = 0.5f,
                    ColorOverLife = Gradient.FadeOut,
                    Ending = EmitterEnding.Destroy,
                }
            );
            shard.SetParent(rubble);
        }
        return rubble;
    }

    /// <summary>A ring that runs along the ground, kicking up dust.</summary>
    public static SceneObject GroundWave(string name, Color color)
    {
        // The root is what travels; the rings and dust stay in world space where they were given
        // off and so mark its path. At 40 rings a second living 0.35 seconds, about 14 overlap at
        // any time.
        var wave = new SceneObject(name);
        wave.Add(
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Rate = 40,
                Loops = true,
                InWorldSpace = true,
                Lifetime = 0.35f,
                Size = (0.8f, 1.3f),
                SizeOverLife = Curve.Linear((0, 0.5f), (1, 1.2f)),
                Texture = EffectTextures.Ring,
                Facing = ParticleFacing.Ground,
                Color = color,
                ColorOverLife = Gradient.FadeOut,
            }
        );
        // Dust gives a new object on each call, so the changes below touch only this wave. The
        // emitter is sure to be there, because Dust builds its object through the Emitter helper.
        var dust = Dust();
        // Dust is made as a single burst; looping repeats it for as long as the wave runs.
        dust.Get<ParticleEmitter>()!.Loops = true;
        dust.Get<ParticleEmitter>()!.InWorldSpace = true;
        // Replaces the Destroy ending set by Dust, so the dust object is left for the wave's owner
        // to remove along with the rest.
        dust.Get<ParticleEmitter>()!.Ending = EmitterEnding.Stay;
        dust.SetParent(wave);
        return wave;
    }

    /// <summary>What a support lays over its side: a wide sigil on the ground and lights rising over it.</summary>
    public static SceneObject Field(string name, Color color, Color other, Texture motes, float rise)
    {
        // The parts end at different times: the sigil after 1.6 seconds, the last lights by about
        // 0.9 + 1.3 = 2.2 seconds. Passing on the root waits for both.
        var field = Passing(new SceneObject(name));
        // The growth curve multiplies the size over the sigil's life: it opens at 7.5 × 0.8 = 6,
        // reaches 7.5 at 0.3 of its life (0.48 seconds), then creeps to about 7.9 as it fades.
        var sigil = Emitter("Sigil", Sigil(7.5f, 1.6f, 30, Curve.Linear((0, 0.8f), (0.3f, 1), (1, 1.05f)), color));
        // Lifted slightly, since a flat picture at the very height of the ground would flicker
        // against it.
        sigil.LocalPosition = Vector3.Up * 0.05f;
        sigil.SetParent(field);
        // Gives off about 90 × 0.9 = 81 lights over a box 7 wide and 3.5 deep. The rise parameter
        // is used as upward gravity, so the lights gather speed as they climb; a negative value
        // would make them sink.
        var lights = Emitter(
            "Lights",
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Duration = 0.9f,
                Rate = 90,
                Shape = EmitterShape.Box(new(7, 0.2f, 3.5f)),
                Lifetime = (0.7f, 1.3f),
                Gravity = new(0, rise, 0),
                Wander = 0.4f,
                Size = (0.18f, 0.4f),
                Texture = motes,
                Facing = ParticleFacing.Camera,
                Color = color,
                OtherColor = other,
                Core = 0.5f,
                Twinkle = 0.3f,
                ColorOverLife = Gradient.FadeInOut,
                Ending = EmitterEnding.Destroy,
            }
        );
        lights.LocalPosition = Vector3.Up * 0.3f;
        lights.SetParent(field);
        return field;
    }

    /// <summary>The caster's own light: a sigil at her feet and rings that rise around her.</summary>
    public static SceneObject Cast(string name, Color color)
    {
        // The sigil sits on the root itself, and its Destroy ending takes the place of Passing.
        // The small lift keeps it clear of the ground; code that sets a copy's local position
        // outright loses that lift and must add it again.
        var cast = new SceneObject(name) { LocalPosition = Vector3.Up * 0.04f };
        cast.Add(Sigil(2.6f, 0.9f, 120, Curve.Linear((0, 0.5f), (0.3f, 1), (1, 1.1f)), color));
        // Half a second at 6 a second gives about three rings, one above another. Gravity of 3
        // lifts each by roughly 0.5 × 3 × 0.7² = 0.74 in its life. The last may fade near 1.2
        // seconds, after the sigil's 0.9, so the root has to wait for its children before it goes.
        var rings = Emitter(
            "Rings",
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Duration = 0.5f,
                Rate = 6,
                Lifetime = 0.7f,
                Gravity = new(0, 3, 0),
                Size = 1.4f,
                Texture = EffectTextures.Ring,
                Facing = ParticleFacing.Ground,
                Color = color,
                ColorOverLife = Gradient.FadeOut,
                Ending = EmitterEnding.Destroy,
            }
        );
        rings.SetParent(cast);
        return cast;
    }

    /// <summary>A hovering drone of light: a spinning ring round a hot core, with hexagon plates drifting off it.</summary>
    public static SceneObject Drone(string name, Color color)
    {
        // The root holds nothing but Body, so the body can be moved or turned within the drone
        // without disturbing the root's own place. Everything loops, and the owner removes the
        // drone.
        var drone = new SceneObject(name);
        var body = new SceneObject("Body");
        body.SetParent(drone);
        body.Add(Held(EffectTextures.Ring, 1.1f, color, 0.3f, rate: 20, lifetime: 0.25f, spin: 240));
        // Bright against any ground: white at the heart, added over what is behind it.
        var core = Held(EffectTextures.Glow, 0.7f, Color.White, 0.6f, rate: 30, lifetime: 0.15f);
        (core.OtherColor, core.SharedMaterial) = (color, Material.Additive);
        // The core needs an object of its own because Body already carries the ring's emitter. The
        // material was swapped on this one emitter only, so Laid and the parts that share it are
        // unchanged.
        var coreObject = Emitter("Core", core);
        coreObject.SetParent(body);
        // Plates start in a shell 0.4 to 0.6 from the centre and drift outwards, which keeps them
        // clear of the bright core. At 12 a second about five to eight show at once.
        var plates = Emitter(
            "Plates",
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Rate = 12,
                Loops = true,
                Shape = EmitterShape.Sphere((0.4f, 0.6f)),
                Lifetime = (0.4f, 0.7f),
                Speed = (0.2f, 0.5f),
                Size = (0.14f, 0.24f),
                Texture = EffectTextures.Hexagon,
                Color = color,
                OtherColor = Color.Lerp(color, Color.White, 0.5f),
            }
        );
        plates.SetParent(body);
        return drone;
    }

    /// <summary>The light at a beam's ends.</summary>
    public static SceneObject BeamFlare(string name, Color color, float size) =>
        Burst(name, Flare(size, color), Sparks(color, 14, 5));

    /// <summary>
    /// A light that stays lit on its object: short-lived particles given off steadily from the first frame, the colour
    /// going towards white by <paramref name="whiter"/>.
    /// </summary>
    static ParticleEmitter Held(
        Texture texture,
        Interval size,
        Color color,
        float core,
        float rate = 40,
        float lifetime = 0.1f,
        float aspect = 1,
        ParticleFacing facing = ParticleFacing.Camera,
        float spin = 0,
        float whiter = 0.4f
    ) =>
        new()
        {
            SharedMaterial = Laid,
            Rate = rate,
            Loops = true,
            StartsFull = true,
            Lifetime = lifetime,
            Size = size,
            Aspect = aspect,
            Spin = spin,
            Texture = texture,
            Facing = facing,
            Color = color,
            OtherColor = Color.Lerp(color, Color.White, whiter),
            Core = core,
            ColorOverLife = null,
        };

    /// <summary>
    /// Gives a component, not an object: add it to the object that moves, since a trail is drawn
    /// only from movement. The lifetime sets how long each stretch stays, so the length depends on
    /// speed.
    /// </summary>
    static TrailRenderer Trail(float lifetime, float width, Color color, float core = 0) =>
        new()
        {
            SharedMaterial = Laid,
            Lifetime = lifetime,
            StartWidth = width,
            StartColor = color,
            Core = core,
        };

    /// <summary>A sigil flat on the ground that grows, turns by <paramref name="spin"/> degrees a second and fades.</summary>
    static ParticleEmitter Sigil(float size, float lifetime, float spin, Curve growth, Color color) =>
        new()
        {
            SharedMaterial = Laid,
            Burst = 1,
            Lifetime = lifetime,
            Size = size,
            SizeOverLife = growth,
            Spin = spin,
            Texture = EffectTextures.Sigil,
            Facing = ParticleFacing.Ground,
            Color = color,
            ColorOverLife = Gradient.FadeInOut,
            Ending = EmitterEnding.Destroy,
        };

    /// <summary>
    /// Gathers the parts under a new root that removes itself. Each part should be freshly made,
    /// because SetParent moves it here from wherever it was, and each should end by itself, because
    /// a looping part would keep the root from ever going.
    /// </summary>
    static SceneObject Burst(string name, params SceneObject[] parts)
    {
        var burst = Passing(new SceneObject(name));
        foreach (var part in parts)
            part.SetParent(burst);
        return burst;
    }

    /// <summary>The object goes once everything under it has played out.</summary>
    static SceneObject Passing(SceneObject root)
    {
        // This emitter names no burst, rate or texture; it is there as a clock. Its own 0.05
        // seconds are soon over, and the Destroy ending then holds off until the children have
        // finished. Taking it away would leave an empty root behind after each effect.
        root.Add(new ParticleEmitter { Duration = 0.05f, Ending = EmitterEnding.Destroy });
        return root;
    }

    /// <summary>
    /// The object comes back with no parent and at its default place, so the caller sets its
    /// position and parent.
    /// </summary>
    static SceneObject Emitter(string name, ParticleEmitter emitter)
    {
        var part = new SceneObject(name);
        part.Add(emitter);
        return part;
    }

    /// <summary>
    /// Leaves SharedMaterial unset, unlike the other parts here, so the flash draws with the
    /// emitter's default and not with Laid. Its size runs from 0.6 to 1.2 times the one given: a
    /// blast's 2.2 opens at 1.32 and ends at 2.64.
    /// </summary>
    static SceneObject Flare(float size, Color color) =>
        Emitter(
            "Flash",
            new ParticleEmitter
            {
                Burst = 1,
                Lifetime = 0.18f,
                Size = size,
                SizeOverLife = Curve.Linear((0, 0.6f), (1, 1.2f)),
                Texture = EffectTextures.Flare,
                Color = Color.White,
                OtherColor = color,
                Core = 0.6f,
                Ending = EmitterEnding.Destroy,
            }
        );

    /// <summary>
    /// The speed given is the fastest a spark may start; the slowest is half of it, so 8 means 4 to
    /// 8. Drag and downward gravity then bend the paths into short arcs, and facing along the
    /// motion with a stretch draws each spark as a streak.
    /// </summary>
    static SceneObject Sparks(Color color, int count, float speed) =>
        Emitter(
            "Sparks",
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Burst = count,
                Shape = EmitterShape.Sphere(0.1f),
                Lifetime = (0.2f, 0.45f),
                Speed = (speed * 0.5f, speed),
                Gravity = new(0, -6, 0),
                Drag = 2,
                Size = (0.08f, 0.16f),
                Stretch = 0.06f,
                Texture = EffectTextures.Spark,
                Facing = ParticleFacing.Motion,
                Color = color,
                OtherColor = Color.Lerp(color, Color.White, 0.6f),
                Core = 0.4f,
                Ending = EmitterEnding.Destroy,
            }
        );

    /// <summary>
    /// The colour is fixed and partly clear, so dust looks the same whatever the skill's colour.
    /// GroundWave changes the emitter it gets from here, so this must go on making a new one for
    /// each call.
    /// </summary>
    static SceneObject Dust() =>
        Emitter(
            "Dust",
            new ParticleEmitter
            {
                SharedMaterial = Laid,
                Burst = 8,
                Shape = EmitterShape.Ring((0.1f, 0.4f), degrees: 80),
                Lifetime = (0.5f, 0.8f),
                Speed = (0.8f, 1.6f),
                Drag = 3,
                Size = (0.6f, 1.0f),
                Texture = EffectTextures.Smoke,
                Color = Color.Hex(0xB8C4E0).WithAlpha(0.45f),
                ColorOverLife = Gradient.FadeOut,
                Ending = EmitterEnding.Destroy,
            }
        );
}
