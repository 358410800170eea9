using AssetBundles;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Startup;

namespace Quillane.Client.Battle;

/// <summary>
/// The units that a battle of the stage tables brings: the party of the begin-battle reply, its support friend, the
/// player's limiter and every wave's enemies. Their templates are built while the battle loads, so that neither its
/// first frames nor a later wave has to decode their models and clips.
/// </summary>
public static class BattleCast
{
    /// <summary>The bundle of the cast's figures, which the round scene loads before it makes any unit.</summary>
    public const string FiguresPath = "figures/battle";

    /// <summary>
    /// Builds the template of every unit of the stage being fought, where the modes' round scenes make them from the
    /// tables and the reply. Nothing is built when the figures' bundle is not in yet: the round scene fetches it
    /// and builds them then.
    /// </summary>
    public static void Prepare()
    {
        if (
            Stages.BattleFormationScene.SceneType
                is eBattleFormationSceneType.Pvp
                    or eBattleFormationSceneType.Raid
                    or eBattleFormationSceneType.PrologueMode
            || (
                Defines.UseAssetBundles
                && AssetBundleManager.Instance.GetLoadedAssetBundle(AssetBundleUtility.MakeAssetBundleName(FiguresPath))
                    is null
            )
        )
            return;
        foreach (var id in Ids())
            BattleUnits.Prepare(id);
        if (BattleUI.UserInventory.EquippedLimiterResource() is { } limiter)
            Resources.Find<SceneObject>(limiter);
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
