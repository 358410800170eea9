using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "CrowdedEquipmentList" opens the equipment list on 300 weapons: the player's own, copied under new ids until there are
/// that many. It changes only what the client holds, so that nothing of it reaches the server.
/// </summary>
sealed class CrowdedEquipmentList : GameArea
{
    public const int ItemCount = 300;

    public override void Register() =>
        SceneCatalogue.Register(nameof(CrowdedEquipmentList), () => new SceneObject("Entry").Add<Starter>().Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame()
        {
            var owned = Networker.Data.FindOrEmpty(DataKeys.Equipments);
            var weapons = owned.Where(item => item.DatasetId / 100 % 10 == 1).ToArray();
            if (weapons.Length == 0)
                return;
            var next = owned.Max(item => item.EquipId) + 1;
            List<EquipmentPacket> crowd = [.. owned];
            for (int i = 0; crowd.Count(item => item.DatasetId / 100 % 10 == 1) < ItemCount; i++)
            {
                var copy = weapons[i % weapons.Length];
                crowd.Add(
                    new EquipmentPacket
                    {
                        EquipId = next++,
                        DatasetId = copy.DatasetId,
                        Grade = copy.Grade,
                        Level = copy.Level,
                    }
                );
            }
            Networker.Data.Store(DataKeys.Equipments, crowd.ToArray());
            (EquipmentListScene.EquipmentListType, EquipmentListScene.CurrentKindType) = (
                eListUIType.Management,
                eEquipmentKindType.Weapon
            );
            SceneLoader.LoadLevel(EquipmentListScene.SceneName);
        }
    }
}
