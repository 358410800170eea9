using Quillane.Client.Battle;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The units that a battle of the stage tables brings: the party of the begin-battle reply, its support friend, the
/// player's limiter and every wave's enemies. Their templates are built while the battle loads, so that neither its
/// first frames nor a later wave has to decode their models and clips.
/// </summary>
public static class BattleCast
{
    /// <summary>
    /// Builds the template of every unit of the stage being fought in that mode, where its round scene makes them
    /// from the tables and the reply; the arena, the raid and the prologue bring their units otherwise. The figures'
    /// bundle must be in.
    /// </summary>
    public static void Prepare(eBattleFormationSceneType mode)
    {
        if (
            mode
            is eBattleFormationSceneType.Pvp
                or eBattleFormationSceneType.Raid
                or eBattleFormationSceneType.PrologueMode
        )
            return;
        foreach (var id in Ids())
            BattleUnits.Prepare(id);
        UserInventory.PrepareLimiter();
    }

    static IEnumerable<int> Ids()
    {
        foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.BattlePlayers))
            yield return packet.DatasetId;
        if (Networker.Data.HasEntry(DataKeys.BattleFriend))
            yield return Networker.Data.Find(DataKeys.BattleFriend).DatasetId;
        if (!Defines.UseStageTableLayout)
            yield break;
        foreach (var wave in StageExtensions.FindStageData(InGameController.StageId).FieldInfos() ?? [])
        foreach (var id in wave.EnemyIds)
            yield return id;
    }
}
