/*
 * Reports the end of a battle to the server. The story and stage modes send only ids and ignore
 * what the reply says, so their callback is just a signal. The abyss mode sends a result for a win
 * or a loss, along with the remaining strength of both sides and the skill turns, which it reads
 * from the entries that BeginAbyssBattle filled. Those vectors are finished before the request
 * table is created, as FlatBuffers requires. CarryOverStrength then writes the strength from the
 * reply to the player's own characters.
 */
using Google.FlatBuffers;
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Reporting a lost battle, and either end of an abyss battle.
public sealed partial class Networker
{
    /// <summary>
    /// Sends no result and no attract id, just the stage. The reply type is named only so that Send
    /// knows what to expect; nothing is stored from it.
    /// </summary>
    public void EndBattle(int stageId, ReplyCallback? onResponse = null) =>
        EndMainStage(stageId).Send<EndBattleResponse>(onResponse);

    /// <summary>
    /// The stage id is passed twice on purpose: GetForStage merely logs it, and the body carries it
    /// to the server.
    /// </summary>
    public void EndSubBattle(int attractId, int stageId, ReplyCallback? onResponse = null) =>
        GetForStage(Api.EndSubBattle, stageId)
            .Body(new EndSubBattleRequestT { AttractID = attractId, StageID = stageId })
            .Failure("end battle query failure. [{0} / {1}]")
            .Send<EndSubBattleResponse>(onResponse);

    /// <summary>
    /// Changes nothing in the cache, so the count of remaining plays stays as BeginBonusBattle
    /// stored it.
    /// </summary>
    public void EndBonusBattle(int attractId, int stageId, ReplyCallback? onResponse = null) =>
        GetForStage(Api.EndBonusBattle, stageId)
            .Body(new EndBonusBattleRequestT { AttractID = attractId, StageID = stageId })
            .Failure("end battle query failure. [{0} / {1}]")
            .Send<EndBonusBattleResponse>(onResponse);

    /// <summary>
    /// Leaves the stored event info as BeginEventBattle set it.
    /// </summary>
    public void EndEventBattle(int attractId, int stageId, ReplyCallback? onResponse = null) =>
        GetForStage(Api.EndEventBattle, stageId)
            .Body(new EndEventBattleRequestT { AttractID = attractId, StageID = stageId })
            .Failure("end event battle query failure. [{0} / {1}]")
            .Send<EndEventBattleResponse>(onResponse);

    /// <summary>Sends the strength and cool-downs that the battle has written into the cached combatants.</summary>
    public void EndAbyssBattle(bool isClear, int attractId, int stageId, ReplyCallback? onResponse = null) =>
        GetForStage(Api.EndAbyssBattle, stageId)
            .Body(b =>
                EndAbyssBattleRequest.CreateEndAbyssBattleRequest(
                    b,
                    PlayersOffset: b.Reversed(
                        EndAbyssBattleRequest.StartPlayersVector,
                        Stored(DataKeys.BattlePlayers),
                        player => WriteStrength(b, player.CharId, player.Hp, player.CostumeCrushHp)
                    ),
                    EnemiesOffset: b.Reversed(
                        EndAbyssBattleRequest.StartEnemiesVector,
                        Stored(DataKeys.BattleStageEnemyPlayers),
                        enemy => WriteStrength(b, enemy.CharId, enemy.Hp, enemy.CostumeCrushHp)
                    ),
                    SkillTurnsOffset: b.Reversed(
                        EndAbyssBattleRequest.StartSkillTurnsVector,
                        Stored(DataKeys.BattleSkillTurnInfoPackets),
                        turn =>
                            SkillTurnInfo.CreateSkillTurnInfo(
                                b,
                                turn.TurnRemainCount,
                                turn.Enable,
                                turn.SkillId,
                                turn.CharacterId
                            )
                    ),
                    BattleResult: isClear ? 1 : 0,
                    AttractID: attractId,
                    StageID: stageId
                )
            )
            .Failure("end battle query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (EndAbyssBattleResponse reply) => CarryOverStrength(Each(reply.PlayersLength, reply.Players))
            );

    /// <summary>
    /// Returned unsent, with body and failure text in place, so that the caller chooses the reply
    /// handler.
    /// </summary>
    ServerCall EndMainStage(int stageId) =>
        GetForStage(Api.EndBattle, stageId)
            .Body(new EndBattleRequestT { StageId = stageId })
            .Failure("end battle query failure. [{0} / {1}]");

    /// <summary>
    /// Players and enemies share this form, which is why it takes plain values instead of a packet.
    /// Both turn counters are sent as 0.
    /// </summary>
    static Offset<BattleUseHp> WriteStrength(FlatBufferBuilder builder, ulong uid, int hp, int costumeHp) =>
        BattleUseHp.CreateBattleUseHp(builder, uid, hp, costumeHp, AttackTurn: 0, DamageTurn: 0);

    void CarryOverStrength(CharacterState[] states)
    {
        // Only the player's side is carried over, since the caller passes the reply's players and
        // no enemies. A character who is not in the cache is skipped.
        foreach (var state in states)
        {
            // The server's values overwrite the stored ones instead of being subtracted: if the
            // reply says 300 HP remain, HpRemain becomes 300 whatever it was before.
            if (FindCharacter(state.CharUID) is { } character)
                (character.HpRemain, character.CpRemain) = (state.HpRemain, state.CpRemain);
        }
    }
}
