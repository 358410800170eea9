using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>The short popup with the equipment of either set, the stigmas, and the commands to equip her.</summary>
/// <remarks>Every change is sent as her whole equipment, both sets, in one request.</remarks>
public sealed partial class CharacterInfoPopupScene : CharacterShortInfoPopupScene
{
    /// <summary>Run after every display of the equipment; the formation sets it to refresh its deck.</summary>
    public static Action? UpdateDeckInfo;

    static CharacterInfoPopupScene() => Runtime.Defaults(() => UpdateDeckInfo = null);

    EquipmentHolder[] m_EquipmentHolder = [];
    StigmaHolder[] m_StigmaHolder = [];

    public void DisplayEquipment()
    {
        if (m_CharacterInfo.EquipmentInfos is { } shown)
        {
            for (int i = 0; i < m_EquipmentHolder.Length; i++)
            {
                var holder = m_EquipmentHolder[i];
                if (shown[i] is { } item)
                {
                    holder.DecoText.Deactivate();
                    holder.Card.UpdateEquipmentInformation(item);
                    holder.Card.DisableLabel();
                    holder.Card.EnabledPopupInfo = false;
                    holder.Card.OnClick = card => card.ShowInfoPopup();
                }
                else
                {
                    holder.DecoText.Activate();
                    holder.MakeEmpty();
                }
            }
        }
        UpdateDeckInfo?.Invoke();
    }

    /// <summary>Leaves every holder as it was while no stigmas are known.</summary>
    public void DisplayStigma()
    {
        if (!Networker.Data.HasEntry(DataKeys.Stigmas))
            return;
        var worn = Networker
            .Data.Find(DataKeys.Stigmas)
            .Where(stigma => stigma.PlayerUId == m_CharacterInfo.UniqueId)
            .ToArray();
        foreach (var holder in m_StigmaHolder)
        {
            if (worn.FirstOrDefault(stigma => stigma.SlotNumber == holder.SlotNumber) is { } equiped)
            {
                holder.DecoText.Deactivate();
                holder.Lock.Show(null);
                holder.Apply(equiped, m_CharacterInfo);
            }
            else
            {
                // A closed socket says so with its level, by the stigma screen's rule and table.
                var locked = Items.StigmaSlot.LockedText(holder.SlotNumber, m_CharacterInfo);
                holder.DecoText.Active = locked is null;
                holder.Lock.Show(locked);
                holder.MakeEmpty();
            }
        }
    }

    public void OnClickNormalEquipmentSlot() => ShowSet("OnClickNormalEquipmentSlot", eEquipmentSlotType.Normal);

    public void OnClickPvpEquipmentSlot() => ShowSet("OnClickPvpEquipmentSlot", eEquipmentSlotType.Pvp);

    /// <summary>Sends both sets as she holds them now.</summary>
    /// <remarks>A refused change is dropped: both sets go back to what the server last confirmed.</remarks>
    public void MountEquipment()
    {
        var character = m_CharacterInfo;
        var ids = Array.ConvertAll(character.TotalEquipmentInfos, item => item?.UniqueId ?? 0);
        SendMount(
            character,
            ids,
            (ok, packets, response) =>
            {
                if (ok)
                    character.UpdateEquipmentPlayer(packets);
                else
                    character.ReloadEquipment();
                if (!this.Exists())
                    return;
                DisplayEquipment();
                DisplayStat();
                if (!ok)
                    Replies.ShowFailure(response, "mount equipment request is failure.");
            }
        );
    }

    /// <summary>Asks for her eight slots, the story's four and then the arena's, behind the busy overlay.</summary>
    static void SendMount(CharacterInformation character, ulong[] ids, ReplyCallback<EquipmentPacket[]> answer)
    {
        SimpleLoading.Show();
        Networker.Do.MountEquipment(
            character.UniqueId,
            ids[0],
            ids[1],
            ids[2],
            ids[3],
            ids[4],
            ids[5],
            ids[6],
            ids[7],
            (ok, packets, response) =>
            {
                SimpleLoading.Hide();
                answer(ok, packets, response);
            }
        );
    }

    /// <summary>Takes off the shown set and leaves the other as it is; runs the completion only on success.</summary>
    public void UnMountEquipments(Action? onComplete)
    {
        var character = m_CharacterInfo;
        var ids = Array.ConvertAll(character.TotalEquipmentInfos, item => item?.UniqueId ?? 0);
        var first = character.IsPvpEquipSlotType ? CharacterInformation.EquipmentSlotCount : 0;
        Array.Clear(ids, first, CharacterInformation.EquipmentSlotCount);
        SendMount(
            character,
            ids,
            (ok, packets, response) =>
            {
                if (!ok)
                {
                    Replies.ShowFailure(response, "mount equipment request is failure.");
                    return;
                }
                character.UpdateEquipmentPlayer(packets);
                Array.Clear(character.EquipmentInfos);
                onComplete?.Invoke();
            }
        );
    }

    public void OnClickAutoMount()
    {
        Debug.Log("OnClickAutoMount");
        if (m_CharacterInfo.EquipmentInfos.All(item => item is null))
            MountBest();
        else
            UnMountEquipments(MountBest);
    }

    public void OnClickAllUnMount()
    {
        Debug.Log("OnClickAllUnMount");
        UnMountEquipments(() =>
        {
            DisplayEquipment();
            DisplayStat();
        });
    }

    public void OnClickManagementButton()
    {
        Debug.Log("OnClickManagementButton");
        CharacterManagementScene.Character = m_CharacterInfo;
        SceneLoader.LoadLevel(CharacterManagementScene.SceneName);
        SceneLoader.ClearLoadedLevelInfos();
        SceneLoader.PushPrevLevel(SceneLoader.LobbySceneName, CharacterListScene.SceneName, useBehaviour: false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_CharacterInfo.EquipmentSlotType = eEquipmentSlotType.Normal;
        DisplayEquipment();
        DisplayStigma();
    }

    void MountBest()
    {
        var shown = m_CharacterInfo.EquipmentInfos;
        eEquipmentKindType[] kinds =
        [
            eEquipmentKindType.Weapon,
            eEquipmentKindType.Armor,
            eEquipmentKindType.Necklace,
            eEquipmentKindType.Ring,
        ];
        for (int i = 0; i < kinds.Length; i++)
            shown[i] = m_CharacterInfo.AutoFindEquipmnetInformation(kinds[i]);
        MountEquipment();
    }

    void ShowSet(string handler, eEquipmentSlotType slotType)
    {
        Debug.Log(handler);
        m_CharacterInfo.EquipmentSlotType = slotType;
        DisplayEquipment();
        DisplayStat();
    }

    /// <summary>One equipment slot of the popup.</summary>
    public sealed class EquipmentHolder
    {
        public EquipmentCard Card = null!;

        /// <summary>Shown while the slot is empty.</summary>
        public SceneObject DecoText = null!;

        public void MakeEmpty() => Card.UpdateEquipmentInformation(null);
    }

    /// <summary>One stigma socket of the popup.</summary>
    public sealed class StigmaHolder
    {
        public int SlotNumber = 100;
        public StigmaCard Card = null!;
        public SceneObject DecoText = null!;

        /// <summary>Shown while the socket is closed to her, with the level that opens it.</summary>
        public SocketLock Lock = null!;

        public void Apply(StigmaPacket equiped, CharacterInformation characterInfo)
        {
            var stigma = new StigmaInformation(equiped, characterInfo);
            Card.UpdateStigmaInformation(stigma);
            Card.DisableLabel();
            Card.EnabledPopupInfo = false;
            Card.OnClick = card =>
                StigmaInformationPopupScene.Display(card.StigmaInformation!, eStigmaInformationType.View);
        }

        public void MakeEmpty() => Card.UpdateStigmaInformation(null);
    }
}
