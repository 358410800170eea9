using Quillane.Client.Net;

namespace Quillane.Client.Battle;

/// <summary>What the arena's and the abyss's waves share when they make their enemies from the server's packets.</summary>
public static class ModeFieldEnemies
{
    /// <summary>The unit of an enemy on its place, as a wave makes it, with the opponent's own stats when given.</summary>
    public static Player? Place(
        BattleField field,
        ActorPlace place,
        int id,
        FieldEnemiesLayout layout,
        BattlePlayerPacket? packet
    )
    {
        if (
            BattleUnits.Create(id, Team.Enemy, field.InGameController.OrNull() ?? BattleExecutor.InGameController)
            is not { } player
        )
            return null;
        player.BattlePlayerInfo = packet;
        if (layout.SpeechId > 0)
            field.SetUpZedazarTalkBox(player, layout.SpeechId);
        place.MakePair(player);
        if (player is Zedazar zedazar)
            zedazar.GroundEffect = layout.GroundEffect;
        return player;
    }

    public static BattlePlayerPacket? PacketAt(BattlePlayerPacket[]? packets, int index) =>
        packets is not null && index < packets.Length ? packets[index] : null;
}
