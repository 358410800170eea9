using Quillane.Client.BattleUI;
using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The battle scene's controller, current field and attacker for every battle part, and the start of an exchange.</summary>
public static class BattleExecutor
{
    static InGameController? m_InGameController;
    static Player? m_Attacker;

    // A controller that was never put in a scene outlives its game; a new one must not find it.
    static BattleExecutor() =>
        Runtime.Defaults(() => (m_InGameController, m_Attacker, IsEnableSelect) = (null, null, false));

    public static InGameController? InGameController => m_InGameController.OrNull();

    public static BattleField? CurrentField => InGameController?.CurrentField;

    public static Player? Attacker => m_Attacker;

    /// <summary>While true, a tap on a unit does not toggle its selection.</summary>
    public static bool IsEnableSelect { get; set; }

    public static bool IsRunning => UserInventory.Inst.IsNotNull();

    public static void Initialize(InGameController controller) => m_InGameController = controller;

    /// <summary>
    /// The controller of a battle that has gone, and its last attacker, are let go at once: they hold the whole battle,
    /// whose pictures would otherwise stay on the display beside the next battle's until that one began.
    /// </summary>
    public static void Forget(InGameController controller)
    {
        if (m_InGameController == controller)
            (m_InGameController, m_Attacker) = (null, null);
    }

    /// <summary>One action: the attacker against the targets of its current skill, in their order.</summary>
    public static void PlayBattle(IPlayer attacker, IPlayer[] opponents)
    {
        m_Attacker = attacker as Player;
        var service = m_Attacker!.CombatService;
        service.Attacker = attacker;
        foreach (var opponent in opponents)
        {
            var player = (Player)opponent;
            player.CombatService.Attacker = attacker;
            player.ApplyArriveDistance();
        }
        service.Opponents = opponents;
        attacker.ReadyForAttack = true;
        if (service.Opponent is IPlayer first)
            first.ReadyForBattle = true;
        service.ApplyBattleLayer();
        if (
            m_Attacker.TeamId == Team.Ally
            && InGameController?.ChangeCharacterTintInfo is { } tint
            && CurrentField is { } field
        )
        {
            tint.ClearPlayers();
            tint.PushPlayers(field.AllyGroup.Players);
            tint.PushPlayers(field.EnemyGroup.Players);
        }
        attacker.PlayTurn();
        Mark(attacker);
    }

    /// <summary>A counter attack against one unit: no layers and no tint.</summary>
    public static void PlayBattle(IPlayer attacker, IPlayer opponent)
    {
        m_Attacker = attacker as Player;
        m_Attacker!.CombatService.Attacker = attacker;
        var player = (Player)opponent;
        player.CombatService.Attacker = attacker;
        player.ApplyArriveDistance();
        m_Attacker.CombatService.Opponents = [opponent];
        attacker.ReadyForAttack = true;
        opponent.ReadyForBattle = true;
        attacker.PlayTurn();
        Mark(attacker);
        Debug.LogFormat("PlayBattle: {0} vs {1}", m_Attacker.Object.Name, player.Object.Name);
    }

    /// <summary>The unit strikes back at its last attacker with its normal skill.</summary>
    public static void PlayCounterAttack(IPlayer attacker)
    {
        var player = (Player)attacker;
        if (!player.CounterAttack || player.CombatService.Attacker is not IPlayer opponent)
            return;
        player.SkillCabinet?.ApplyNormal();
        player.SkillCabinet?.AttackType = DevelopExtensions.ToAttackType(player.CurrentSkill);
        PlayBattle(attacker, opponent);
        attacker.ReadyForAttack = false;
    }

    // An ally attacker becomes the selected unit; an enemy one takes the attacker marker.
    static void Mark(IPlayer attacker)
    {
        if (attacker is IInteractPlayer interact && attacker.TeamId == Team.Ally)
            interact.Selected = true;
        else if (InGameController?.AttackerIndocatorInfo is { } indicator)
            indicator.Parent = attacker;
    }
}
