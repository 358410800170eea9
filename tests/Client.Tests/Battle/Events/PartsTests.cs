/*
 * Checks model parts on real figures and weapon models fired from clips. The first tests register
 * parts with AddPartsInfo and then swap costumes or lay a hit material over them. The others fire
 * a PartsWeaponEventClip, which places a weapon with its own animator and receiver on link points
 * or a side. That receiver acts for the owner: its hits and its end of attack go to the unit that
 * fired the clip, while its effects can use the weapon's own muzzles.
 */
using Quillane.Client.Battle;
using Quillane.Client.Figures;
using Quillane.Engine.Animation;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle.Events;

/// <summary>Model parts bound to a unit's skeleton, and weapon models with a receiver of their own.</summary>
public sealed class PartsTests : EventsTest
{
    [Fact]
    public void A_swapped_costume_is_bound_to_the_skeleton_and_the_same_one_is_not_built_again()
    {
        var figure = FigureFactory.Shared.Figure("figures/corvanthea")!;
        figure.Object.Spawn();
        var parts = new ModelParts { Rootbone = figure.RootBone };
        var root = figure.Animator.Object;
        var first = FigureFactory.Shared.Costume("figures/corvanthea_cloth1")!;
        var worn = FigureFactory.Shared.Costume("figures/corvanthea_worn")!;
        // The body must be registered before it can be swapped; the hair below never is, and its
        // change ends in a log line.
        parts.AddPartsInfo(ePartsType.Body, parts.CreateParts(root, first));
        Host.Step();

        // Asking for the costume already worn leaves one child of that name under the root, even
        // with destroy set.
        parts.ChangeParts(root, ePartsType.Body, first, destroy: true);
        Assert.Single(root.Children, child => child.Name == first.Name);

        // The old body is taken before the swap, because afterwards FindParts returns the new one.
        // The old one need only be inactive.
        var before = parts.FindParts(ePartsType.Body)!.PartsObject!;
        parts.ChangePartsByReference(root, ePartsType.Body, worn);
        var now = parts.FindParts(ePartsType.Body)!.PartsObject!;
        Assert.Equal(worn.Name, now.Name);
        Assert.False(before.Active);
        // A null among the bones would mean that a renderer found no match for it in the figure's
        // skeleton.
        Assert.All(
            now.GetAllInChildren<SkinnedMeshRenderer>(),
            renderer => Assert.DoesNotContain(null, renderer.Bones)
        );
        Assert.True(worn.Exists());

        parts.ChangeParts(root, ePartsType.Hair, worn, destroy: false);
        Assert.Contains("not found parts information.", Logged);
    }

    [Fact]
    public void The_hit_material_goes_on_every_part_and_each_renderer_gets_its_own_back()
    {
        var figure = FigureFactory.Shared.Figure("figures/rosavelle")!;
        figure.Object.Spawn();
        var parts = new ModelParts { Rootbone = figure.RootBone };
        var root = figure.Animator.Object;
        parts.AddPartsInfo(
            ePartsType.Body,
            parts.CreateParts(root, FigureFactory.Shared.Costume("figures/rosavelle_cloth1")!)
        );
        // The hair already belongs to the figure, so it is registered as it is, without
        // CreateParts.
        parts.AddPartsInfo(ePartsType.Hair, figure.Part("hair")!);
        var renderers = parts
            .Infos.SelectMany(info => info.PartsObject!.GetAllInChildren<SkinnedMeshRenderer>(true))
            .ToArray();
        // The materials are copied into an array before the hit. A lazy query would read them only
        // at the comparison and so compare the renderers with themselves.
        var own = renderers.Select(renderer => renderer.SharedMaterial).ToArray();
        var hit = Material.Unlit();

        parts.ApplyHitMaterial(hit);
        Assert.All(renderers, renderer => Assert.Same(hit, renderer.SharedMaterial));
        parts.RemoveHitMaterial();
        Assert.Equal(own, renderers.Select(renderer => renderer.SharedMaterial));
    }

    [Fact]
    public void A_weapon_clip_puts_one_weapon_on_each_point_of_its_type_and_starts_its_animation()
    {
        var (unit, receiver) = Attacker();
        // The second point has the name of the first, so a clip without a linker name reaches both
        // and one with the name only the first.
        var second = new SceneObject("link_weapon");
        second.SetParent(unit.Object);
        unit.LinkPoint.LinkPoints =
        [
            .. unit.LinkPoint.LinkPoints,
            new LinkPoint { Type = eLinkPointType.PlayerWeapon, Point = second },
        ];
        Host.Step();

        receiver.Fire(Template("arms", WeaponClip(eLinkPointType.PlayerWeapon, "")));
        var weapons = SceneDirector.FindAll<PartsWeapon>();
        Assert.Equal(2, weapons.Count);
        // The 3 is the clip's skill type, handed on to the animator of each weapon.
        Assert.All(
            weapons,
            weapon =>
                Assert.Equal((3, true), (weapon.m_Animator!.GetInteger("SkillType"), weapon.m_Animator.GetBool("Play")))
        );
        Assert.All(weapons, weapon => Assert.Same(unit, weapon.EventController!.Character));
        Assert.All(weapons, weapon => Assert.Equal(new Vector3(0, 0.5f, 0), weapon.Object.LocalPosition));

        // The calf has no link point and adds no weapon. The named clip adds one, although two
        // points bear its name, so the total goes from 2 to 3.
        receiver.Fire(Template("calf", WeaponClip(eLinkPointType.PlayerLeftCalf, "")));
        receiver.Fire(Template("named", WeaponClip(eLinkPointType.PlayerWeapon, "link_weapon")));
        Assert.Equal(3, SceneDirector.FindAll<PartsWeapon>().Count);
    }

    [Fact]
    public void A_weapon_on_a_side_of_an_enemy_faces_the_other_way_and_its_link_points_fall_back_to_the_first()
    {
        // Seen from an enemy, the enemy group is the ally side, so the weapon hangs on Side 0 and
        // is turned to look along -Z.
        var (unit, receiver) = Attacker(Team.Enemy);
        Stand([Target.Make(Team.Ally)], [unit]);
        Host.Step();

        receiver.Fire(Template("turret", WeaponClip(eLinkPointType.EnemyGroup, "")));

        var weapon = Assert.Single(SceneDirector.FindAll<PartsWeapon>());
        Assert.Equal("Side 0", weapon.Object.Parent!.Name);
        Assert.Equal(-1, weapon.Object.Forward.Z, 3);
        // No muzzle is called Top, so the search logs the miss and returns the first entry of the
        // list, Left, instead of null.
        Assert.Equal("Left", weapon.FindLinkPoint("Top")!.Name);
        Assert.Contains(Logged, line => line.Contains("not found LinkPoint [Top]"));
    }

    [Fact]
    public void A_weapons_hit_is_its_owners_and_its_end_sends_the_owner_on_and_takes_the_weapon_away()
    {
        const int every = 9_900_002;
        Skill(every, targetSet: 1);
        var (unit, receiver) = Attacker();
        var foes = new[] { Target.Make(Team.Enemy), Target.Make(Team.Enemy) };
        Stand([unit], foes);
        Host.Step();
        // The skill and the opponents are set on the owner only. The weapon has none of its own,
        // so the hits below prove that its receiver works through the owner.
        unit.WithSkill(every);
        unit.CombatService.Opponents = foes;
        receiver.Fire(Template("arms", WeaponClip(eLinkPointType.PlayerWeapon, "")));
        var weapon = Assert.Single(SceneDirector.FindAll<PartsWeapon>());
        var spark = Template(
            "spark",
            new EffectEventClip { m_LinkType = eLinkPointType.PartsWeapon, m_EffectObject = Marked("spark") }
        );

        // Each opponent must be hit exactly once, at the event's rate of 0.5, since the skill row
        // strikes all of them.
        weapon.EventController!.MakeHit(new ClipEvent(0, "MakeHit", Int: 1, Float: 0.5f, Object: spark));
        Assert.All(foes, foe => Assert.Equal(0.5f, Assert.Single(foe.Hits).Block.DamageRate));
        weapon.EventController.Fire(spark);
        // Fired by the owner's receiver the spark had no weapon to go on; fired by the weapon's it goes on both muzzles.
        Assert.Equal(
            ["Left", "Right"],
            SceneDirector.FindAll<Marker>().Select(spark => spark.Object.Parent!.Name).Order()
        );

        // The motion also reaches both of the owner's opponents; it shows as a red tint, which is
        // read after a step.
        weapon.EventController.MakeAllDamageMotion(2);
        Host.Step();
        Assert.All(foes, foe => Assert.Equal(Color.Red, foe.Parts.Tint));

        // Ending the weapon's attack sets Attack on the owner's animator. No frame runs before the
        // search, so the weapon must leave the scene at once.
        weapon.EventController.FinishedAttack();
        Assert.True(unit.Animator!.GetBool("Attack"));
        Assert.Empty(SceneDirector.FindAll<PartsWeapon>());
        TakeErrors();
    }

    /// <summary>
    /// Each call builds a new weapon model. The skill type and the offset are the values that the
    /// tests look for on the placed weapons.
    /// </summary>
    static PartsWeaponEventClip WeaponClip(eLinkPointType type, string name) =>
        new()
        {
            m_LinkType = type,
            m_LinkerName = name,
            m_SkillType = 3,
            m_OffsetPosition = new(0, 0.5f, 0),
            m_EffectObject = WeaponModel(),
        };

    /// <summary>A weapon with its animator, its receiver and two muzzles.</summary>
    static SceneObject WeaponModel()
    {
        var weapon = new SceneObject("turret");
        var (left, right) = (new SceneObject("Left"), new SceneObject("Right"));
        left.SetParent(weapon);
        right.SetParent(weapon);
        weapon.Add<Animator>();
        weapon.Add<PartsWeaponEventController>();
        // The order matters: Left comes first and is what an unknown name falls back to. The
        // animator and the receiver sit on the same object, and the tests reach both through the
        // weapon.
        weapon.Add(new PartsWeapon { m_LinkPoints = [left, right] });
        return weapon;
    }
}
