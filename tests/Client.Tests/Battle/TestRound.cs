using Quillane.Client.Battle;
using Quillane.Client.Net;
using Quillane.Client.Stages;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Battle;

/// <summary>
/// A one-wave battle in a scene, as the round scenes build one: a controller over one field, whose two sides stand
/// on six places each. The test puts the units on the places.
/// </summary>
public sealed class TestRound
{
    readonly HeadlessHost m_Host;

    public InGameController Controller { get; }
    public BattleField Field { get; }
    public PlayerGroup Allies => Field.AllyGroup;
    public PlayerGroup Enemies => Field.EnemyGroup;

    TestRound(HeadlessHost host, InGameController controller, BattleField field)
    {
        m_Host = host;
        Controller = controller;
        Field = field;
    }

    /// <summary>A round of a plain field; see the other overload.</summary>
    public static TestRound Build(
        HeadlessHost host,
        Camera? camera = null,
        Action<SceneObject>? beside = null,
        bool facing = false
    ) => Build<BattleField>(host, camera, beside, facing);

    /// <summary>
    /// Builds the round and runs its first frame. The camera becomes the field's; <paramref name="beside"/> adds the
    /// components that stand on the controller's object; with <paramref name="facing"/> the enemy places face the
    /// allies.
    /// </summary>
    public static TestRound Build<TField>(
        HeadlessHost host,
        Camera? camera = null,
        Action<SceneObject>? beside = null,
        bool facing = false
    )
        where TField : BattleField, new()
    {
        InGameController.StageId = 0;
        RunnablePlayerPicker.PickPlayers.Clear();
        var root = new SceneObject("Round");
        var field = new SceneObject("Field").Add(
            new TField { AllyGroup = Side(Team.Ally), EnemyGroup = Side(Team.Enemy, facing) }
        );
        if (camera is not null)
        {
            camera.Object.SetParent(field.Object);
            field.FieldCamera = camera;
        }
        field.AllyGroup.Object.SetParent(field.Object);
        field.EnemyGroup.Object.SetParent(field.Object);
        field.Object.SetParent(root);
        var controller = root.Add(new InGameController { Fields = [field] });
        beside?.Invoke(root);
        root.Spawn();
        field.Object.Active = true;
        host.Step();
        return new TestRound(host, controller, field);
    }

    /// <summary>
    /// A side of six places in place order. With <paramref name="distance"/> the places stand a metre apart on a
    /// line that far from the middle of the field; with <paramref name="facing"/> an enemy side's places turn round.
    /// </summary>
    public static PlayerGroup Side(int team, bool facing = false, float? distance = null)
    {
        var places = Enumerable
            .Range(0, 6)
            .Select(order =>
            {
                var spot = new SceneObject($"Place{order}");
                if (distance is { } z)
                    spot.LocalPosition = new(order - 2, 0, z);
                if (facing && team == Team.Enemy)
                    spot.LocalRotation = Quaternion.Euler(0, 180, 0);
                return spot.Add(new ActorPlace { PlaceOrder = order });
            })
            .ToArray();
        var side = new SceneObject(team == Team.Ally ? "Allies" : "Enemies").Add(
            new PlayerGroup { m_GroupId = team, m_Places = places }
        );
        foreach (var place in places)
            place.Object.SetParent(side.Object);
        return side;
    }

    /// <summary>
    /// A unit without a figure on a place of the side, after its first frame, which reads its server record when it
    /// has one; with <paramref name="hp"/> it has that many hit points of as many, and with
    /// <paramref name="collect"/> the side gathers its members again.
    /// </summary>
    public T Put<T>(
        PlayerGroup side,
        int order,
        int id,
        int? hp = null,
        bool collect = false,
        string? name = null,
        BattlePlayerPacket? record = null
    )
        where T : Player, new()
    {
        var unit = SceneObject.Create(name ?? $"{typeof(T).Name}{order}").Add<T>();
        unit.Id = id;
        unit.TeamId = side.GroupId;
        unit.BattlePlayerInfo = record;
        side.Places[order].MakePair(unit);
        m_Host.Step();
        if (collect)
            side.CollectPlayers();
        if (hp is { } points)
            unit.Hp = unit.MaxHp = points;
        return unit;
    }

    /// <summary>A unit from its real figure on a place of the side, gathered, with its body on.</summary>
    public Player Figure(PlayerGroup side, string path, int id, string? actorClass = null, int order = 2) =>
        Figure(m_Host, side, path, id, actorClass, order);

    /// <summary>The same, on a side of no round.</summary>
    public static Player Figure(
        HeadlessHost host,
        PlayerGroup side,
        string path,
        int id,
        string? actorClass = null,
        int order = 2
    )
    {
        var unit = BattleFigures.Build(path, actorClass)!.Get<Player>()!;
        unit.Id = id;
        unit.TeamId = side.GroupId;
        unit.Object.Spawn();
        side.Places[order].MakePair(unit);
        host.Step(2);
        side.CollectPlayers();
        side.EnablePhysics();
        return unit;
    }

    /// <summary>
    /// The partner from its real figure on the side's sixth place, starting with the energy stored for the player
    /// and with those grade nodes learned.
    /// </summary>
    public Limiter Partner(int team = Team.Ally, int stored = 0, VantorelAttributePacket[]? learned = null)
    {
        Networker.Data.Store(DataKeys.UserVantorel, stored);
        var limiter = BattleFigures.Build("figures/aldren")!.Get<Limiter>()!;
        limiter.Attribute.AttributeInfos = learned;
        limiter.TeamId = team;
        limiter.InGameController = Controller;
        var side = team == Team.Ally ? Allies : Enemies;
        limiter.Object.Spawn();
        side.Places[5].MakePair(limiter);
        m_Host.Step();
        side.CollectPlayers();
        return limiter;
    }

    /// <summary>Both sides gather their members again.</summary>
    public void Collect()
    {
        Allies.CollectPlayers();
        Enemies.CollectPlayers();
        m_Host.Step();
    }

    /// <summary>One action of the side, as the turn loop plays it, with that side's picker.</summary>
    public void Act(PlayerGroup offense, IPlayerPicker picker)
    {
        (Field.Offense, Field.Defense) = offense == Allies ? (Allies, Enemies) : (Enemies, Allies);
        Field.Picker = picker;
        Field.PlayCombat();
    }
}
