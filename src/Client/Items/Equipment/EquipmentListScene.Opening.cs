using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>What the equipment list is opened for.</summary>
public enum eListUIType
{
    Management = 0,
    MountEquipmentList = 1,
    SelectList = 2,
    Material = 3,
    Preferment = 4,
    Arousal = 5,
}

// The way in through a shortcut: the list is fetched first, and the shortcut names the kind.
public partial class EquipmentListScene
{
    /// <summary>The pre-load step of the list: a fresh list from the server, and the kind that a shortcut asks for.</summary>
    public sealed class SceneInfo : ISceneData
    {
        IDataItem? m_LoadData;

        public IDataItem? DataItem
        {
            set => m_LoadData = value;
        }

        public Action<Action> Behaviour =>
            proceed =>
            {
                SimpleLoading.Show();
                Networker.Do.ListupEquipment(
                    (ok, response) =>
                    {
                        SimpleLoading.Hide();
                        if (!ok)
                        {
                            Replies.ShowFailure(response, "listup equipment request is failure.");
                            return;
                        }
                        try
                        {
                            if (DataStorage.Find<ShortcutData>(m_LoadData?.ID ?? 0) is not { ID: > 0 } row)
                                return;
                            CharacterManagementScene.Character = null;
                            CurrentKindType = (eEquipmentKindType)
                                row.LoadValue.FirstOrDefault((int)eEquipmentKindType.Weapon);
                            (EquipmentListType, ReinforceId) = (eListUIType.Management, 0);
                            proceed();
                        }
                        catch (Exception error)
                        {
                            Debug.LogWarning(error.Message);
                        }
                    }
                );
            };
    }
}
