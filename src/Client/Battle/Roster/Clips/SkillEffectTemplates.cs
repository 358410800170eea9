/*
 * Builds the effect objects of attacks in code and picks which of them a skill uses. Register
 * stores a factory for each path, and the private helpers (Strike, Shots, Boomerang, Beam,
 * Support) assemble the clips inside those factories. For goes the other way: it reads the skill's
 * icon, target count and the unit's style, lets Of choose, and returns an AttackEffects that holds
 * paths and not objects. The two halves meet only through the spelling of the paths, so Register
 * has to run before the paths are looked up, and For itself looks up voice lines.
 */
using Quillane.Client.Core;
using static Quillane.Client.Battle.SkillEffectVisuals;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Battle;

/// <summary>
/// The event objects that the attacks of the cast fire, under "EventClips/": strikes on the opponent, shots and
/// waves at every opponent, beams, the fields of the supports, and their sounds. <see cref="For"/> chooses them for
/// a skill by its icon.
/// </summary>
public static class SkillEffectTemplates
{
    /// <summary>
    /// Starts every path made here. VoiceOf cuts it off to read the name behind it, and For uses it
    /// to recognise a support.
    /// </summary>
    public const string Folder = "EventClips/";

    /// <summary>
    /// Each flight time is used twice: as the bullet's duration in Register and as the flight that
    /// Of hands to the attack. Both sides take the same constant, so a tracer is 0.2 seconds in
    /// both; giving one side another value would part the attack's timing from the visible flight.
    /// </summary>
    const float ShotFlight = 0.2f;
    const float OrbFlight = 0.3f;
    const float WaveFlight = 0.28f;
    const float BoomerangFlight = 0.36f;

    /// <summary>
    /// The names given here have to match those in Of, and no compiler checks that. One Strike call
    /// yields two paths, such as strike_slash and strike_slash_finish, and the first Shots call
    /// also adds finish_shake, which beams and the turret rely on.
    /// </summary>
    public static void Register()
    {
        Strike("strike_slash", () => Slash("hit_slash", Cyan, 1));
        Strike("strike_cross", () => Slash("hit_cross", Cyan, 2));
        Strike("strike_thrust", () => Slash("hit_thrust", Gold, 1));
        Strike("strike_drain", () => Slash("hit_drain", Violet, 2));
        Strike("strike_smash", () => Smash("hit_smash", Gold));
        Strike("strike_stun", () => Smash("hit_stun", Ice));
        Strike("strike_venom", () => Slash("hit_venom", Poison, 2));
        Strike(
            "strike_flame",
            () => Puff("hit_flame_strike", Ember, Gold, EffectTextures.Flame, 2.5f, ParticleFacing.Upright)
        );

        Shots(
            "shot_tracer",
            () => Missile("tracer", Gold, 0.70f, 0.18f, EffectTextures.Spark),
            () => Spark("hit_spark", Gold),
            ShotFlight
        );
        Shots(
            "shot_arrow",
            () => Missile("arrow", Green, 0.84f, 0.21f, EffectTextures.Shard),
            () => Spark("hit_arrow", Green),
            ShotFlight
        );
        Shots(
            "shot_volley",
            () => Missile("volley_arrow", Green, 0.84f, 0.21f, EffectTextures.Shard),
            () => Spark("hit_volley", Green),
            ShotFlight,
            stagger: 0.07f
        );
        Shots(
            "shot_shard",
            () => Missile("shard", Ice, 0.63f, 0.15f, EffectTextures.Shard),
            () => Spark("hit_shard", Ice),
            ShotFlight,
            stagger: 0.06f
        );
        Shots(
            "shot_orb",
            () => Missile("orb", Cyan, 0.70f, 0.30f),
            () => Puff("hit_orb", Cyan, Color.White, EffectTextures.Star, 0, ParticleFacing.Camera),
            OrbFlight
        );
        Shots("shot_shell", () => Missile("shell", Ember, 0.70f, 0.27f), () => Blast("hit_blast"), OrbFlight);
        // A wide blast also throws the glowing rubble that it leaves about the foe's feet.
        Templates.Register(Folder + "blast_wave", BlastWave);
        // The landing objects are made inside the factory, so blast_wave has to be registered by
        // the time this shot is built, or a null would enter the bullet's list of collision
        // effects.
        Shots(
            "shot_shell_blast",
            () => Missile("blast_shell", Ember, 0.77f, 0.27f),
            () => Blast("hit_wide_blast"),
            OrbFlight,
            landing: () => [Rubble("rubble", Ember, 9), Templates.Find(Folder + "blast_wave")!]
        );
        Boomerang("boomerang_scythe", () => Spinner("scythe_spin", Violet), () => Slash("hit_scythe", Violet, 2));
        Shots(
            "shot_poison",
            () => Missile("venom", Poison, 0.63f, 0.30f),
            () => Puff("hit_poison", Poison, Violet, EffectTextures.Glow, 0.6f, ParticleFacing.Camera),
            OrbFlight
        );
        Shots(
            "shot_flame",
            () => Missile("fireball", Ember, 0.84f, 0.33f),
            () => Puff("hit_flame", Ember, Gold, EffectTextures.Flame, 2.5f, ParticleFacing.Upright),
            OrbFlight
        );
        Shots(
            "shot_frost",
            () => Missile("frost", Ice, 0.70f, 0.27f, EffectTextures.Shard),
            () => Puff("hit_frost", Ice, Color.White, EffectTextures.Shard, -2, ParticleFacing.Motion),
            OrbFlight
        );
        Shots(
            "shot_hex",
            () => Missile("hex", Violet, 0.63f, 0.30f),
            () => Puff("hit_hex", Violet, Coral, EffectTextures.Chevron, -2.5f, ParticleFacing.Motion),
            OrbFlight
        );
        Shots("wave_slash", () => Wave("slash_wave", Cyan), () => Slash("hit_wave", Cyan, 1), WaveFlight, feet: false);
        Shots(
            "wave_drain",
            () => Wave("drain_wave", Violet),
            () => Slash("hit_drain_wave", Violet, 2),
            WaveFlight,
            feet: false
        );
        Shots(
            "wave_ground",
            () => GroundWave("ground_wave", Gold),
            () => Smash("hit_ground", Gold),
            WaveFlight,
            feet: true
        );

        Beam("beam_ray", Cyan, sweep: 0);
        Beam("beam_rose", Coral, sweep: 0);
        // The sweep scales a curve that runs from -1 to 1, so 2.2 carries the far end across 4.4
        // units, from 2.2 on one side of the aim point to 2.2 on the other, during the beam's 0.7
        // seconds.
        Beam("beam_sweep", Cyan, sweep: 2.2f);
        Beam("beam_rose_sweep", Coral, sweep: 2.2f);
        // Fired by the drone that Turret builds, from the drone's own link point; Of never names
        // it, only weapon_turret.
        Beam("beam_turret", Gold, sweep: 2.2f, from: eLinkPointType.PartsWeapon);
        Templates.Register(Folder + "weapon_turret", Turret);

        Templates.Register(Folder + "finish_slow", SlowMoment);
        Templates.Register(Folder + "slow_return", SlowReturn);
        Templates.Register(Folder + "sfx_blades", () => RandomSound("sfx_blades", "slash", "swing", "hit"));
        // The heroine's key is part of the path, so a resolver is registered here instead of one
        // factory for each name. It answers null for a path that is not its own or has no recorded
        // line.
        Templates.RegisterFamily(VoiceOf);

        // The "field_" at the start is more than a label: For tells a support from other attacks
        // by it, so a support registered under another prefix would lose its cheer.
        Support("field_rally", () => Field("rally_field", Gold, Color.White, EffectTextures.Star, 2.2f), Gold);
        Support("field_shield", () => Field("shield_field", Cyan, Color.White, EffectTextures.Hexagon, 1.2f), Cyan);
        Support("field_heal", () => Field("heal_field", Green, Color.White, EffectTextures.Cross, 1.8f), Green);
        Support("field_taunt", () => Field("taunt_field", Coral, Gold, EffectTextures.Chevron, 2.0f), Coral);

        // The loop variable is new in each round, so each factory keeps its own sound name. The
        // same word serves the path and the resource: "heal" becomes sfx_heal here and is loaded
        // from "sfx/heal".
        foreach (
            string sound in (string[])
                [
                    "swing",
                    "slash",
                    "punch",
                    "heavy",
                    "hit",
                    "shot",
                    "arrow",
                    "cannon",
                    "beam",
                    "magic",
                    "explosion",
                    "heal",
                    "shield",
                    "buff",
                    "debuff",
                    "poison",
                    "stun",
                    "freeze",
                ]
        )
            Templates.Register($"{Folder}sfx_{sound}", () => Sound(sound));
    }

    /// <summary>
    /// The effects of a skill's attack, by the skill's icon; the normal attack strikes up close. With the name of a
    /// heroine's voice, the leader calls out on her normal attacks and every heroine cheers her supports on.
    /// </summary>
    public static AttackEffects? For(SkillData skill, string style, string? voice = null)
    {
        bool normal = skill.SkillType == 0;
        // "skill_slash" becomes "slash"; an icon without the prefix goes to Of unchanged.
        string icon = skill.Icon.StartsWith("skill_", StringComparison.Ordinal)
            ? skill.Icon["skill_".Length..]
            : skill.Icon;
        var effects = Of(icon, normal, skill.TargetCount, style);
        string? line = voice is null ? null : Folder + (normal ? $"voice_{voice}_attack" : $"cheer_{voice}");
        // Effects without a strike, such as shots and beams, compare as null and so count as no
        // support.
        bool support = effects?.Strike?.StartsWith(Folder + "field_", StringComparison.Ordinal) == true;
        // The effects go back unchanged when there are none, when no voice was given, when the
        // skill is neither a normal attack nor a support, or when the lookup finds no such line.
        // That last test keeps a path that leads nowhere out of the finale.
        if (effects is null || line is null || !(normal || support) || Templates.Find(line) is null)
            return effects;
        // The line goes behind whatever the finale already holds, in a copy of the record.
        return effects with { Finale = [.. effects.Finale ?? [], line] };
    }

    /// <summary>
    /// Gives null for an icon it does not know, which For passes on to its caller.
    /// </summary>
    static AttackEffects? Of(string icon, bool normal, int targets, string style)
    {
        bool many = targets > 1;
        // The first arm that fits wins, so the normal attacks stand above the arms for the same
        // icons without a condition, and a "when" covers all the icons of its arm. "wind" is
        // strike_slash on a normal attack and boomerang_scythe otherwise, while "shot" has no
        // normal arm and fires either way. For "beam" with style "gun", one target gives
        // beam_rose, two give beam_rose_sweep and three or more the turret; the turret's arm has
        // to stay above the other two beam arms.
        return icon switch
        {
            "slash" or "wind" when normal => Melee("strike_slash", "sfx_blades"),
            "cross" or "poison" or "flame" or "frost" or "weaken" when normal => Melee("strike_cross", "sfx_blades"),
            "thrust" when normal => Melee("strike_thrust", "sfx_slash"),
            "drain" when normal => Melee("strike_drain", "sfx_slash"),
            "smash" or "stun" when normal => Melee("strike_smash", "sfx_punch", "sfx_heavy"),
            // A scythe's crescent spins out to every foe and comes back to her hand.
            "wind" => Shot("boomerang_scythe", "sfx_swing", BoomerangFlight, "sfx_slash"),
            "slash" or "cross" or "thrust" => Shot("wave_slash", "sfx_swing", WaveFlight, "sfx_slash"),
            "drain" => Shot("wave_drain", "sfx_swing", WaveFlight, "sfx_magic"),
            "smash" => Shot("wave_ground", "sfx_heavy", WaveFlight, "sfx_punch"),
            // One foe: a rush in and an uppercut. Many: a run to the middle of the field and a quake that rolls at them.
            "stun" when many => Shot("wave_ground", "sfx_heavy", WaveFlight, "sfx_stun") with
            {
                Approach = new(nameof(CharacterEventController.RushFieldAction)),
            },
            "stun" => Melee("strike_stun", "sfx_punch", "sfx_stun") with
            {
                Approach = new(nameof(CharacterEventController.RushEnemyAction)),
            },
            // Daggers dart round to the foe's flank; a spear runs straight through and strikes from behind.
            "poison" => Melee("strike_venom", "sfx_slash", "sfx_poison") with
            {
                Approach = new(nameof(CharacterEventController.AroundRushEnemyAction), FlankAngle),
            },
            "flame" => Melee("strike_flame", "sfx_slash", "sfx_explosion") with
            {
                Approach = new(nameof(CharacterEventController.BackRushEnemyAction)),
            },
            "shot" when style == "bow" => Shot("shot_arrow", "sfx_arrow", ShotFlight, "sfx_hit"),
            "shot" => Shot("shot_tracer", "sfx_shot", ShotFlight, "sfx_hit"),
            "volley" when style is "bow" or "flyer" => Shot("shot_volley", "sfx_arrow", ShotFlight, "sfx_hit"),
            "volley" => Shot("shot_shard", "sfx_shot", ShotFlight, "sfx_hit"),
            "bolt" => Shot("shot_orb", "sfx_magic", OrbFlight, "sfx_hit"),
            "burst" when many => Shot("shot_shell_blast", "sfx_cannon", OrbFlight, "sfx_explosion"),
            "burst" => Shot("shot_shell", "sfx_cannon", OrbFlight, "sfx_explosion"),
            // Time all but stops as the frost lands on many, then runs on at the battle's speed.
            "frost" when many => Shot("shot_frost", "sfx_magic", OrbFlight, "sfx_freeze") with
            {
                Finish = Folder + "finish_slow",
                Finale = [Folder + "slow_return"],
            },
            "frost" => Shot("shot_frost", "sfx_magic", OrbFlight, "sfx_freeze"),
            "weaken" => Shot("shot_hex", "sfx_magic", OrbFlight, "sfx_debuff"),
            "beam" when style is "gun" && targets >= 3 => new(
                Folder + "weapon_turret",
                Folder + "sfx_magic",
                Weapon: true
            ),
            "beam" when style is "gun" => Beam(many ? "beam_rose_sweep" : "beam_rose"),
            "beam" => Beam(many ? "beam_sweep" : "beam_ray"),
            "rally" or "counter" => Support("field_rally", "sfx_buff"),
            "shield" => Support("field_shield", "sfx_shield"),
            "heal" => Support("field_heal", "sfx_heal"),
            "taunt" => Support("field_taunt", "sfx_shield"),
            _ => null,
        };
    }

    /// <summary>
    /// The finish is the strike's path with "_finish" added, the second name that Strike registers,
    /// so a strike used here has to come from that helper.
    /// </summary>
    static AttackEffects Melee(string strike, string sound, string? finishSound = null) =>
        new(Strike: Folder + strike, Finish: Folder + strike + "_finish", HitSound: Folder + (finishSound ?? sound));

    /// <summary>
    /// The launch has to be registered with the same flight constant. The finish is the shared
    /// finish_shake, which Shots registers and Boomerang does not, so the boomerang depends on some
    /// Shots call having been made.
    /// </summary>
    static AttackEffects Shot(string launch, string sound, float flight, string hitSound) =>
        new(Folder + launch, Folder + sound, flight, Finish: Folder + "finish_shake", HitSound: Folder + hitSound);

    /// <summary>
    /// Passes 0.1 where a shot passes its flight time, although the line stays visible for 0.7
    /// seconds: the attack does not wait for the beam to fade.
    /// </summary>
    static AttackEffects Beam(string beam) =>
        new(Folder + beam, Folder + "sfx_beam", 0.1f, Finish: Folder + "finish_shake", HitSound: Folder + "sfx_hit");

    static AttackEffects Support(string field, string sound) => new(Strike: Folder + field, HitSound: Folder + sound);

    /// <summary>A strike on the opponent's front; its finish also shakes the camera, and a smash's throws the opponent.</summary>
    static void Strike(string name, Func<SceneObject> visual)
    {
        // The visual is made inside each factory, so the strike and its finish hold separate
        // objects and a change to one leaves the other alone.
        Templates.Register(Folder + name, () => OnOpponent(name, visual(), shake: false));
        Templates.Register(
            Folder + name + "_finish",
            () =>
            {
                var finish = OnOpponent(name + "_finish", visual(), shake: true);
                // Chosen by name and not by visual: strike_stun has a Smash visual too, but its
                // finish only shakes the camera.
                if (name == "strike_smash")
                    finish.Add(new ForceEventClip { Power = SmashForce, Angle = SmashAngle });
                return finish;
            }
        );
    }

    /// <summary>Degrees round from the way the foe faces to the flank that a dart round it ends on.</summary>
    const float FlankAngle = 75;

    /// <summary>The push of a smash's last blow, and its tilt upward in degrees.</summary>
    const float SmashForce = 4000;
    const float SmashAngle = 55;

    /// <summary>
    /// Shared by a strike and its finish, which differ here only in the shake.
    /// </summary>
    static SceneObject OnOpponent(string name, SceneObject visual, bool shake)
    {
        var strike = new SceneObject(name);
        strike.Add(new EffectEventClip { m_LinkType = eLinkPointType.EnemyFront, m_EffectObject = visual });
        if (shake)
            strike.Add(Shake());
        return strike;
    }

    /// <summary>One shot at every opponent; each shows its arrival where it lands.</summary>
    static void Shots(
        string name,
        Func<SceneObject> body,
        Func<SceneObject> arrival,
        float flight,
        float stagger = 0,
        bool? feet = null,
        Func<SceneObject[]>? landing = null
    )
    {
        Templates.Register(
            Folder + name,
            () =>
            {
                // Three cases are told apart: true sends the shot from the shooter's standard
                // point to the foe's, false from front to front, and null from the weapon to the
                // foe's front. Only the two ground points go together; a plain bool could not
                // express the weapon.
                bool low = feet == true;
                var bullet = new SceneObject(name + "_bullet");
                // The arrival comes first among the collision effects and the landing objects
                // follow, so shot_shell_blast carries three: the blast, the rubble and the wave. A
                // shot without a landing carries just its arrival.
                bullet.Add(
                    new BulletEventClip
                    {
                        m_Duration = flight,
                        m_EaseType = Ease.Linear,
                        m_LinkType =
                            low ? eLinkPointType.PlayerStandard
                            : feet == false ? eLinkPointType.PlayerFront
                            : eLinkPointType.PlayerWeapon,
                        m_EnemyLinkType = low ? eLinkPointType.EnemyStandard : eLinkPointType.EnemyFront,
                        m_BulletEffects = [body()],
                        m_CollisionBulletEffects = [arrival(), .. landing?.Invoke() ?? []],
                        m_DelayDestroy = 0.2f,
                    }
                );
                // The registered path leads to the holder, not to the bullet, which is reached
                // only through the holder's m_EventClip.
                return Holder(name, bullet.Get<BulletEventClip>()!, stagger);
            }
        );
        // Shots runs once for each kind of shot but they share this finish, so only the first call
        // registers it.
        if (!Templates.Paths.Contains(Folder + "finish_shake"))
            Templates.Register(
                Folder + "finish_shake",
                () =>
                {
                    var finish = new SceneObject("finish_shake");
                    finish.Add(Shake());
                    return finish;
                }
            );
    }

    /// <summary>
    /// The stagger becomes the holder's own duration, apart from the flight time that the bullet
    /// keeps: shot_volley has 0.07 here and 0.2 in its bullet. The default of 0 is for shots
    /// without a stagger.
    /// </summary>
    static SceneObject Holder(string name, BulletEventClip bullet, float stagger)
    {
        var holder = new SceneObject(name);
        holder.Add(new BulletEventClipHolder { m_EventClip = bullet, m_Duration = stagger });
        return holder;
    }

    /// <summary>A blade thrown at every opponent that swerves out, strikes and swerves back to the thrower.</summary>
    static void Boomerang(string name, Func<SceneObject> body, Func<SceneObject> arrival) =>
        Templates.Register(
            Folder + name,
            () =>
            {
                var blade = new SceneObject(name + "_bullet");
                // The sideways curves span exactly their flights. On the way out the blade is 0.7
                // aside at 0.18 seconds and back on line at 0.36; on the return it is 0.7 to the
                // other side at 0.15 and on line at 0.3. The outward keys follow BoomerangFlight,
                // but the 0.3 of the return is written both as its duration and as its last key,
                // and the two have to change together.
                blade.Add(
                    new BoomerangEventClip
                    {
                        m_Duration = BoomerangFlight,
                        m_EaseType = Ease.OutSine,
                        m_IsCurve = true,
                        m_LocalCurveX = Curve.Linear((0, 0), (BoomerangFlight * 0.5f, 0.7f), (BoomerangFlight, 0)),
                        m_ReverseDuration = 0.3f,
                        m_ReverseEaseType = Ease.InSine,
                        m_ReverseLocalCurveX = Curve.Linear((0, 0), (0.15f, -0.7f), (0.3f, 0)),
                        m_LinkType = eLinkPointType.PlayerWeapon,
                        m_EnemyLinkType = eLinkPointType.EnemyFront,
                        m_BulletEffects = [body()],
                        m_CollisionBulletEffects = [arrival()],
                        m_DelayDestroy = 0.05f,
                    }
                );
                // Asking for the base type finds the boomerang clip, so one Holder serves both
                // kinds.
                return Holder(name, blade.Get<BulletEventClip>()!, stagger: 0.05f);
            }
        );

    /// <summary>Fired on the foe that a wide blast lands on: a push from its feet that throws the rubble about it.</summary>
    static SceneObject BlastWave()
    {
        var wave = new SceneObject("blast_wave");
        // The clip takes its centre from the unit it is fired on, so the foe's feet are
        // PlayerStandard here and not EnemyStandard. The mask lets the push reach only colliders
        // on the Effect layer within three units, so bodies on other layers stay put.
        wave.Add(
            new ExplosionEventClip
            {
                m_LinkType = eLinkPointType.PlayerStandard,
                Radius = 3,
                UpwardsModifier = 0.8f,
                Power = 150,
                LayerMasks = [nameof(GameLayers.Effect)],
            }
        );
        return wave;
    }

    /// <summary>Time slows almost to a stand as the blow lands, and the camera shakes.</summary>
    static SceneObject SlowMoment()
    {
        var slow = new SceneObject("finish_slow");
        // A copy runs its first clip: the blend comes first, the shake runs on this template.
        slow.Add(new TimeScaleEventClip { TimeScale = 0.3f, Duration = 0.15f });
        // This finish takes the place of finish_shake in the attack, so it has to bring its own
        // shake.
        slow.Add(Shake());
        return slow;
    }

    static SceneObject SlowReturn()
    {
        // Of puts this in the finale of the same attack that finishes with finish_slow; the two
        // belong together, and an attack given the slow moment needs this as well.
        var back = new SceneObject("slow_return");
        back.Add(new BattleSpeedEventClip { m_Wait = 0.8f, Duration = 0.3f });
        return back;
    }

    /// <summary>"voice_KEY_attack", the leader's call on her normal attack, or "cheer_KEY", a line at random on her supports; null without her lines.</summary>
    static SceneObject? VoiceOf(string path)
    {
        // The folder is compared without regard to case, the name behind it with regard to it.
        // Null says that the path is not a voice path.
        if (!path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase))
            return null;
        string name = path[Folder.Length..];
        if (name.StartsWith("voice_", StringComparison.Ordinal) && name.EndsWith("_attack", StringComparison.Ordinal))
        {
            // Only "voice_" is cut off, so "voice_KEY_attack" loads "voices/KEY_attack".
            if (Resources.Find<Sound>("voices/" + name["voice_".Length..]) is not { } attack)
                return null;
            var call = new SceneObject(name);
            call.Add(new VoiceEventClip { m_AudioClip = attack, m_PlayType = eSoundEventClipPlayType.Leader });
            return call;
        }
        if (!name.StartsWith("cheer_", StringComparison.Ordinal))
            return null;
        string speaker = name["cheer_".Length..];
        // Lines that were not recorded are left out, so the draw is among those that exist: with
        // only laugh and greet, each comes up about half the time.
        Sound?[] lines =
        [
            .. ((string[])["skill", "laugh", "greet"])
                .Select(line => Resources.Find<Sound>($"voices/{speaker}_{line}"))
                .Where(line => line is not null),
        ];
        // An empty list would make RandomSoundEventClip throw at each firing. Null instead tells
        // For that there is no cheer to add.
        if (lines.Length == 0)
            return null;
        var cheer = new SceneObject(name);
        // The play type stays at its default, Always, where the attack call above is limited to
        // the leader.
        cheer.Add(new RandomVoiceEventClip { m_AudioClips = lines });
        return cheer;
    }

    /// <summary>
    /// Unlike the cheer's lines, a sound that is not found stays in the list as null, and drawing
    /// it plays nothing: with one of three missing, about one firing in three is silent.
    /// </summary>
    static SceneObject RandomSound(string name, params string[] sounds)
    {
        var sound = new SceneObject(name);
        sound.Add(
            new RandomSoundEventClip { m_AudioClips = [.. sounds.Select(one => Resources.Find<Sound>("sfx/" + one))] }
        );
        return sound;
    }

    /// <summary>A beam from the weapon to the opponent; a sweeping one runs across the opponent's side.</summary>
    static void Beam(string name, Color color, float sweep, eLinkPointType from = eLinkPointType.PlayerWeapon) =>
        Templates.Register(
            Folder + name,
            () =>
            {
                // Serves as the clip's duration and as the last key of its curves, so the width
                // reaches zero just as the object is destroyed.
                const float life = 0.7f;
                var beam = new SceneObject(name);
                // The renderer has to sit on the same object as the laser clip, which looks for it
                // there when fired and gives up without one.
                beam.Add(
                    new LineRenderer
                    {
                        SharedMaterial = Laid,
                        Core = 0.4f,
                        Texture = EffectTextures.Beam,
                    }
                );
                // The far end starts six units short and reaches the foe at 0.08 seconds; the hit
                // flare at 0.06 comes when it is still 1.5 units away. Curve keys are seconds but
                // gradient keys are shares of life, so the fade that begins at 0.7 starts after
                // 0.49 seconds.
                beam.Add(
                    new LaserEventClip
                    {
                        m_Duration = life,
                        m_StartWidth = Curve.Linear((0, 0), (0.06f, 0.7f), (0.45f, 0.6f), (life, 0)),
                        m_EndWidth = Curve.Linear((0, 0), (0.06f, 1.2f), (0.45f, 1.0f), (life, 0)),
                        m_StartCurve = Curve.Constant(0),
                        m_EndCurve = Curve.Linear((0, -6), (0.08f, 0), (life, 0)),
                        m_StartGradient = new((0, color), (0.7f, color), (1, color.WithAlpha(0))),
                        m_EndGradient = new((0, Color.White), (0.7f, color), (1, color.WithAlpha(0))),
                        m_LinkType = from,
                        m_EnemyLinkType = eLinkPointType.EnemyFront,
                        m_TargetOffsetDirection = Vector3.UnitX * sweep,
                        m_TargetCurveOffset = sweep > 0 ? Curve.Linear((0, -1), (life, 1)) : Curve.Constant(0),
                        m_StartCollisionEffect = BeamFlare("beam_muzzle", color, 1.0f),
                        m_StartCollisionEffectStartTime = 0,
                        m_EndCollisionEffect = BeamFlare("beam_hit", color, 1.6f),
                        m_EndCollisionEffectStartTime = 0.06f,
                    }
                );
                return beam;
            }
        );

    /// <summary>A field over the caster's own side, and her own light at her feet.</summary>
    static void Support(string name, Func<SceneObject> field, Color color) =>
        Templates.Register(
            Folder + name,
            () =>
            {
                var support = new SceneObject(name);
                support.Add(new EffectEventClip { m_LinkType = eLinkPointType.AllyGroup, m_EffectObject = field() });
                support.Add(
                    new EffectEventClip
                    {
                        m_LinkType = eLinkPointType.PlayerStandard,
                        m_EffectObject = Cast(name + "_cast", color),
                    }
                );
                return support;
            }
        );

    /// <summary>
    /// A gun drone that rises over the caster, turns to her opponent and sweeps two beams across its side; its own
    /// animation makes the hits and sends her on.
    /// </summary>
    static SceneObject Turret()
    {
        const float life = 1.9f;
        var drone = Drone("turret", Gold);
        // Sits 0.7 along the drone's own Z axis and turns with it. It is the only link point that
        // the PartsWeapon below lists, and beam_turret asks for a point of the PartsWeapon type.
        var muzzle = new SceneObject("Muzzle") { LocalPosition = new(0, 0, 0.7f) };
        muzzle.SetParent(drone);
        // Both are looked up while the drone is built, so they have to be registered by then;
        // finish_shake comes from Shots.
        var beam = Templates.Find(Folder + "beam_turret");
        var finish = Templates.Find(Folder + "finish_shake");
        // The body grows to full size by 0.25 seconds and shrinks from 1.6 to 1.9. The beams start
        // at 0.5 and 1.05 and last 0.7 each, so they overlap from 1.05 to 1.2 and the second is
        // gone at 1.75, before FinishedAttack at 1.85. Each hit comes 0.1 after its beam starts,
        // and only the second carries the shake. Moving a beam means moving its hit too, and a
        // longer beam may outlast the drone.
        var fire = new MotionClip("fire", life)
            .Resize("Body", (0, Vector3.Zero), (0.25f, Vector3.One), (life - 0.3f, Vector3.One), (life, Vector3.Zero))
            .Move("Body", (0, new(0, -0.6f, 0)), (0.3f, Vector3.Zero), (life, new(0, 0.2f, 0)))
            .With(
                new ClipEvent(0.1f, nameof(PartsWeaponEventController.LookAtEnemyAction), Float: 0.25f),
                new ClipEvent(0.5f, nameof(AnimationEventController.Fire), Object: beam),
                new ClipEvent(0.6f, nameof(PartsWeaponEventController.MakeHit), Int: 1, Float: 0.5f, Text: "turret"),
                new ClipEvent(1.05f, nameof(AnimationEventController.Fire), Object: beam),
                new ClipEvent(
                    1.15f,
                    nameof(PartsWeaponEventController.MakeHit),
                    Int: 2,
                    Float: 0.5f,
                    Text: "turret",
                    Object: finish
                ),
                new ClipEvent(life - 0.05f, nameof(PartsWeaponEventController.FinishedAttack))
            );
        var graph = new AnimatorGraph();
        // The drone loops in rest until the trigger "Play" is set; the name has to match the one
        // that is set on the animator.
        graph.State("rest", new MotionClip("rest", 1, loops: true)).To("fire", When.Trigger("Play"));
        graph.State("fire", fire);
        drone.Add(new Animator { Graph = graph });
        // Takes the events that the fire clip calls by method name; nameof makes a renamed method
        // fail to compile instead of going unheard.
        drone.Add<PartsWeaponEventController>();
        drone.Add(new PartsWeapon { m_LinkPoints = [muzzle] });
        var weapon = new SceneObject("weapon_turret");
        weapon.Add(
            new PartsWeaponEventClip
            {
                m_LinkType = eLinkPointType.PlayerStandard,
                m_SkillType = 1,
                m_OffsetPosition = new(0, 2.9f, 0),
                m_EffectObject = drone,
            }
        );
        return weapon;
    }

    /// <summary>
    /// Makes a new clip at each call, as each finish object owns its own. The duration is also how
    /// long ShakeEventClip holds the control lock, so 0.22 in place of its default of 2 keeps the
    /// lock short.
    /// </summary>
    static ShakeEventClip Shake() =>
        new()
        {
            Duration = 0.22f,
            Strength = new(0.14f, 0.1f, 0.04f),
            Vibration = 32,
        };

    /// <summary>
    /// A sound that is not found leaves the clip's m_AudioClip null, but the template still exists,
    /// unlike a missing voice line, for which VoiceOf returns null.
    /// </summary>
    static SceneObject Sound(string name)
    {
        var sound = new SceneObject("sfx_" + name);
        sound.Add(new SoundEventClip { m_AudioClip = Resources.Find<Sound>("sfx/" + name) });
        return sound;
    }
}
