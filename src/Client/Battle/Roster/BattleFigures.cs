using Quillane.Client.Core;
using Quillane.Client.Figures;

namespace Quillane.Client.Battle;

/// <summary>
/// The battle templates of the cast: for "figures/KEY", the figure with the actor of its class on it, its event
/// receiver, its attach points and the battle's animator graph.
/// </summary>
public static class BattleFigures
{
    static readonly string[] s_notBattle = ["_lobby", "_cloth1", "_cloth2", "_cloth3", "_worn"];

    public static SceneObject? Build(string path) => Build(path, null);

    /// <summary>The same figure with the actor of another roster class on it, or of its own class for null.</summary>
    public static SceneObject? Build(string path, string? actorClass)
    {
        if (
            !path.StartsWith("figures/", StringComparison.OrdinalIgnoreCase)
            || s_notBattle.Any(suffix => path.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            || FigureFactory.Shared.Figure(path) is not { } figure
        )
            return null;
        var unit = figure.Object;
        var actor = ActorOf(actorClass ?? figure.ActorClass);
        var skills = SkillsOf(path);
        figure.Animator.Graph =
            actor is Limiter
                ? LimiterAnimatorGraph.For(figure.Clips)
                : BattleAnimatorGraph.For(
                    figure.Clips,
                    attackType =>
                        skills.FirstOrDefault(skill => skill.SkillType == attackType) is { } skill
                            ? SkillEffectTemplates.For(skill, figure.Style, Path.GetFileName(path))
                            : null
                );
        figure.Animator.Object.Add<CharacterEventController>();
        if (figure.Emotion is { } face)
            face.Object.Add(new EmotionExpresser { EmotionGroups = EmotionExpresser.GroupsOf(face) });
        unit.Add(actor);
        actor.Animator = figure.Animator;
        if (actor is BattlePlayer)
        {
            AddBody(unit, figure.Radius);
            AddTouchArea(figure);
        }
        if (actor is Zedazar zedazar)
            UnitDisplaysArea.Give(zedazar);
        actor.m_BipedRoot = figure.RootBone;
        figure.Shadow.Add(
            new ShadowDisplayer
            {
                m_MaskLayerName = nameof(GameLayers.Ground),
                m_HeightOffset = figure.Shadow.LocalPosition.Y,
                m_DefaultDistance = 0.5f,
                m_ScaleOffset = 0.15f,
            }
        );
        actor.LinkPoint.LinkPoints = LinkPointsOf(figure);
        return unit;
    }

    /// <summary>The first level of each skill of the characters that wear this figure, the normal attack first.</summary>
    static SkillData[] SkillsOf(string path)
    {
        var resources = DataStorage
            .All<CharResourceData>(row => string.Equals(row.ModelResource, path, StringComparison.OrdinalIgnoreCase))
            .Select(row => row.ID)
            .ToHashSet();
        return
        [
            .. DataStorage
                .All<SkillData>(row => resources.Contains(row.Character_ID) && row.Level <= 1)
                .OrderBy(row => row.ID),
        ];
    }

    /// <summary>
    /// The unit's body: a ball that stands on the ground, kinematic and switched off until the unit takes its place,
    /// and what brings it back after a force has thrown it.
    /// </summary>
    static void AddBody(SceneObject unit, float radius)
    {
        unit.Add(
            new SphereCollider
            {
                Radius = radius,
                Center = new(0, radius, 0),
                Enabled = false,
            }
        );
        unit.Add(
            new RigidBody
            {
                IsKinematic = true,
                Mass = 16,
                Drag = 0.6f,
            }
        );
        unit.Add(new ZedazarCollider { m_ForceParameter = "ForceAction", m_TriggerName = "Collided" });
    }

    /// <summary>
    /// What a tap on the unit finds: a box around the figure, on the model so that it grows with it, which stops
    /// nothing and which no body lands on.
    /// </summary>
    static void AddTouchArea(Figure figure)
    {
        var area = new SceneObject("TouchArea") { Layer = GameLayers.Character };
        area.SetParent(figure.Animator.Object);
        area.Add(
            new BoxCollider
            {
                Size = new(figure.Radius * 2, figure.Height, figure.Radius * 2),
                Center = new(0, figure.Height / 2, 0),
                IsTrigger = true,
            }
        );
        area.Add<PlayerInteractor>();
    }

    /// <summary>The roster class that the recipe names; a name that the roster lacks is a plain heroine or enemy.</summary>
    static Player ActorOf(string actorClass)
    {
        if (
            typeof(Zedazar).Assembly.GetType($"{typeof(Zedazar).Namespace}.{actorClass}") is { } type
            && type.IsAssignableTo(typeof(Player))
        )
            return (Player)Activator.CreateInstance(type)!;
        Debug.LogWarningFormat("The roster has no class \"{0}\".", actorClass);
        return actorClass.StartsWith("Dovu", StringComparison.Ordinal) ? new Dovu() : new Zedazar();
    }

    // Each bone serves the unit's own effects and the effects aimed at it.
    static LinkPoint[] LinkPointsOf(Figure figure)
    {
        (string Bone, eLinkPointType Own, eLinkPointType Aimed)[] points =
        [
            (FigureLinks.Head, eLinkPointType.PlayerHead, eLinkPointType.EnemyHead),
            (FigureLinks.LeftArm, eLinkPointType.PlayerLeftArm, eLinkPointType.EnemyLeftArm),
            (FigureLinks.RightArm, eLinkPointType.PlayerRightArm, eLinkPointType.EnemyRightArm),
            (FigureLinks.Back, eLinkPointType.PlayerBack, eLinkPointType.EnemyBack),
            (FigureLinks.Front, eLinkPointType.PlayerFront, eLinkPointType.EnemyFront),
            (FigureLinks.Standard, eLinkPointType.PlayerStandard, eLinkPointType.EnemyStandard),
            (FigureLinks.Weapon, eLinkPointType.PlayerWeapon, eLinkPointType.EnemyWeapon),
            (FigureLinks.LeftCalf, eLinkPointType.PlayerLeftCalf, eLinkPointType.EnemyLeftCalf),
            (FigureLinks.RightCalf, eLinkPointType.PlayerRightCalf, eLinkPointType.EnemyRightCalf),
        ];
        return
        [
            .. points.SelectMany(point =>
            {
                var bone = figure.Bone(point.Bone);
                return new[]
                {
                    new LinkPoint { Type = point.Own, Point = bone },
                    new LinkPoint { Type = point.Aimed, Point = bone },
                };
            }),
        ];
    }
}
