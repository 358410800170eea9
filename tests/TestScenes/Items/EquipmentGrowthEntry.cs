using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "EquipmentGrowthEntry" opens the equipment list in the mode in which an item is picked to be raised, as the heroine
/// screens' growth button does, after the same fresh list from the server.
/// </summary>
sealed class EquipmentGrowthEntry : GameArea
{
    public override void Register() =>
        SceneCatalogue.Register(nameof(EquipmentGrowthEntry), () => new SceneObject("Entry").Add<Starter>().Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame() =>
            Networker.Do.ListupEquipment(
                (ok, _) =>
                {
                    if (!ok)
                        return;
                    (
                        EquipmentListScene.EquipmentListType,
                        EquipmentListScene.CurrentKindType,
                        EquipmentListScene.ReinforceId
                    ) = (eListUIType.SelectList, eEquipmentKindType.Weapon, 0);
                    SceneLoader.LoadLevel(EquipmentListScene.SceneName);
                }
            );
    }
}
