/*
 * Fires event templates at the SpineEventController of a loaded illustration and checks what they
 * do to its skeleton, its animator and the log. Illustration supplies a fresh copy for a test, and
 * settings that a clip depends on are put in place before the event is fired.
 */
using Quillane.Client.Battle;
using Quillane.Engine.Animation;
using Quillane.Engine.Audio;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>The events of an illustration's animations, on a heroine's illustration.</summary>
public sealed class SpineEventTests : RunningBattleTest
{
    SpineEventController Illustration()
    {
        SceneObject? template = null;
        // The template arrives through a callback, so the host has to run until it is there. A
        // copy is returned, which leaves the loaded template untouched.
        Resources.Load<SceneObject>(
            "spines/spine_corvanthea_basic/corvanthea_basic_skill",
            loaded => template = loaded
        );
        Assert.True(Host.RunUntil(() => template is not null));
        var illustration = template!.Copy();
        Host.Step();
        return illustration.Get<SpineEventController>()!;
    }

    [Fact]
    public void An_event_object_runs_its_clips_in_place_and_an_effect_hangs_on_its_bone_or_on_the_root()
    {
        var controller = Illustration();
        var skeleton = controller.SpineUtility!;
        var bone = skeleton.Bones[^1];
        var template = new SceneObject("sparkles");
        template.Add(
            new SpineEffectEventClip
            {
                m_BoneName = bone.Name,
                m_EffectObject = new SceneObject("glint") { LocalPosition = new(0, 5, 0) },
            }
        );
        // An unknown bone name is no error: the effect hangs on the root bone instead.
        template.Add(
            new SpineEffectEventClip { m_BoneName = "no such bone", m_EffectObject = new SceneObject("halo") }
        );

        controller.FireSpineEvent(template);

        var glint = Assert.Single(bone.Children, child => child.Name == "glint");
        // It keeps where it was put instead of snapping onto the bone.
        Assert.True(Vector3.Distance(new Vector3(0, 5, 0), glint.Position) < 1e-3f);
        Assert.Single(skeleton.RootBone.Children, child => child.Name == "halo");

        // A null event is reported in the error log and does not throw.
        controller.FireSpineEvent(null);
        Assert.Contains(TakeErrors(), line => line.StartsWith("The EventClip is null in the Spine Call 'Fire'"));
    }

    /// <summary>
    /// With the setting at 0 the clip still runs but the animator keeps its normal speed of 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(0, 1.0f)]
    public void A_speed_clip_slows_the_illustration_only_while_the_setting_is_on(int setting, float speed)
    {
        SetSetting("use_spine_damage_delay", setting);
        var controller = Illustration();
        var template = new SceneObject("BeginSlowEvent");
        template.Add(new SpineSpeedEventClip { m_AnimationSpeed = 0.3f });

        controller.FireSpineEvent(template);

        Assert.Equal(speed, controller.Get<Animator>()!.Speed);
    }

    [Fact]
    public void A_sound_while_sounds_are_off_is_only_warned_of_and_a_skill_moment_without_a_listener_is_only_logged()
    {
        var controller = Illustration();
        Defines.UseSoundFX = false;

        controller.PlaySound(Resources.Find<Sound>("sfx/slash"));
        controller.MakeSkill(2);

        Assert.Contains("SpineEventController AudioClip is null.", Logged);
        Assert.Contains("MakeSkill : 2", Logged);
        // The listener is added after MakeSkill(2) and hears only the 1, so a moment nobody
        // listened to is not kept for later.
        var told = new List<int>();
        controller.OnSkillAction = told.Add;
        controller.MakeSkill(1);
        Assert.Equal([1], told);
    }
}
