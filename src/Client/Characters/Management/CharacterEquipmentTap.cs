/*
 * Draws the items of a heroine's shown set on cards and turns presses into mount requests, detail
 * popups or other scenes. The owner sets CharacterInfo and CharacterManagement first; until
 * CharacterInfo is set, drawing and sending do nothing. Each request goes through Send, which
 * passes the eight ids of both sets and, once the reply is in, redraws the cards and the stats.
 * TakeOff and the auto mount change her items first and hand Send a snapshot for a refusal, while
 * UnMountEquipments changes only the ids it sends and empties her set on success.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// The equipment tab of a heroine's screen: her four items of the shown set, the switch between the normal and the
/// arena set, auto mount and unmount all. Every change goes to the server as both whole sets.
/// </summary>
public sealed class CharacterEquipmentTap : Script
{
    /// <summary>
    /// Index i is the place of kind i + 1. m_EquipmentNames runs parallel and must be at least as
    /// long, since both are read with the same index.
    /// </summary>
    public EquipmentCard[] m_EquipmentCards = [];
    public SceneObject[] m_EquipmentNames = [];
    public Toggle m_StartButton = null!;
    public SceneObject[] m_TapPanels = [];
    CharacterManagementScene? m_CharacterManagement;
    CharacterInformation? m_CharacterInfo;

    public CharacterManagementScene CharacterManagement
    {
        set => m_CharacterManagement = value;
    }

    public CharacterInformation CharacterInfo
    {
        set => m_CharacterInfo = value;
    }

    public void DisplayEquipment()
    {
        if (m_CharacterInfo is not { } character)
            return;
        // EquipmentInfos is the set chosen by EquipmentSlotType, so switching that value and
        // calling this again is enough to show the other set.
        var shown = character.EquipmentInfos;
        for (var i = 0; i < m_EquipmentCards.Length; i++)
        {
            var card = m_EquipmentCards[i];
            // A card beyond the end of the set is drawn as an empty place, just like a null item.
            var item = i < shown.Length ? shown[i] : null;
            card.UpdateEquipmentInformation(item);
            card.OnClick = OnClickDisplayDetail;
            card.DisableLabel();
            if (item is not null)
            {
                // The item is stamped with its wearer on each drawing, so it carries her id when a
                // press hands it to a popup.
                item.CharacterId = character.UniqueId;
                card.IsSlotPlus = false;
                card.EnabledPopupInfo = false;
                m_EquipmentNames[i].Deactivate();
            }
            else
            {
                card.IsSlotPlus = true;
                m_EquipmentNames[i].Activate();
            }
        }
    }

    public void ResetToggleButton()
    {
        m_StartButton.Value = true;
        // With fewer than two panels there is no pair of hints to swap, and they stay as they are.
        // Index 0 is the normal hint and 1 the arena hint.
        if (m_TapPanels.Length > 1)
        {
            m_TapPanels[0].Activate();
            m_TapPanels[1].Deactivate();
        }
    }

    public void OnClickDisplayDetail(EquipmentCard card)
    {
        if (card.EquipmentInformation is not { } item)
        {
            // An empty card has no item to tell its kind, so the kind is read from the name of its
            // parent, which the layout sets to "1" to "4". A parent named "3" opens the change
            // popup for kind 3; a name that is no number does nothing.
            if (int.TryParse(card.Object.Parent?.Name, out var kind))
                LoadEquipmentChangeScene((eEquipmentKindType)kind);
            return;
        }
        var type = (eEquipmentKindType)item.EquipmentType;
        // The set test comes first, so an item that is both set and exclusive opens the set popup.
        if (item.IsSet)
            ShowSetEquipmentDetailPopup(type, item);
        else if (item.IsExclusive)
            ShowExclusiveEquipmentDetailPopup(type, item);
        else
            ShowEquipmentDetailPopup(type, item);
    }

    public void ShowEquipmentDetailPopup(eEquipmentKindType type, EquipmentInformation info) =>
        OpenDetail(type, info, EquipmentListScene.ShowEquipmentDetailPopup);

    public void ShowSetEquipmentDetailPopup(eEquipmentKindType type, EquipmentInformation info) =>
        OpenDetail(type, info, EquipmentListScene.ShowSetEquipmentDetailPopup);

    public void ShowExclusiveEquipmentDetailPopup(eEquipmentKindType type, EquipmentInformation info) =>
        OpenDetail(type, info, EquipmentListScene.ShowExclusiveEquipmentDetailPopup);

    /// <summary>Her own item: take it off, change it, or raise it in the equipment list.</summary>
    void OpenDetail(
        eEquipmentKindType type,
        EquipmentInformation info,
        Action<EquipmentInformation, Action?, Action?, Action?> show
    )
    {
        // Set before the popup opens, so that the equipment list already knows the kind when one
        // of the actions is pressed.
        EquipmentListScene.CurrentKindType = type;
        show(info, () => TakeOff(type), () => LoadEquipmentChangeScene(type), () => LoadEquipmentListScene(type));
    }

    void TakeOff(eEquipmentKindType type)
    {
        if (m_CharacterInfo is not { } character)
            return;
        // Has to be taken before the item is removed: Ids reads her current items, so a later
        // snapshot would hold 0 here too and a refusal could not bring the item back.
        var before = Snapshot(character);
        character.UpdateEquipmentInfo(type, 0);
        Send(character, Ids(character), before, onSuccess: null);
    }

    /// <summary>The change popup for her shown set; after a mount her items and stats are drawn again.</summary>
    public void LoadEquipmentChangeScene(eEquipmentKindType kindType)
    {
        if (m_CharacterInfo is not { } character)
            return;
        // Remembers the set from which the popup was opened. The callback selects it again before
        // drawing, so the tab returns to that set even if EquipmentSlotType changed in the
        // meantime.
        var deck = character.EquipmentSlotType;
        CommonEquipmentChangeDetailPopupScene.OnMount = () =>
        {
            character.EquipmentSlotType = deck;
            DisplayEquipment();
            m_CharacterManagement?.DisplayDetailStat();
        };
        EquipmentChangeDetailPopupScene.DisplayDetailInfo("EquipmentChangeDetailPopupScene", kindType, character);
    }

    public void LoadEquipmentListScene(eEquipmentKindType kindType)
    {
        var current = FindCurrentMountEquipment(kindType);
        EquipmentListScene.CurrentKindType = kindType;
        // The list scene takes its input from static members, so they are filled before LoadLevel.
        // ReinforceId is 0 when nothing of this kind is worn.
        EquipmentListScene.ReinforceId = current?.UniqueId ?? 0;
        // The list opens in the mode of the growth chosen last; a level-up leads to the material
        // list, and a type not named here to plain management.
        EquipmentListScene.EquipmentListType = EquipmentListScene.EquipmentGrowType switch
        {
            eUpgradeGrowType.Arousal => eListUIType.Arousal,
            eUpgradeGrowType.Preferment => eListUIType.Preferment,
            eUpgradeGrowType.LevelUp => eListUIType.Material,
            _ => eListUIType.Management,
        };
        SceneLoader.LoadLevel(EquipmentListScene.SceneName);
    }

    public EquipmentInformation? FindCurrentMountEquipment(eEquipmentKindType kindType)
    {
        var shown = CharacterManagementScene.Character?.EquipmentInfos ?? [];
        // Kinds count from 1 and places from 0: kind 1 reads place 0. Kind 0 gives -1, which the
        // range check turns into null, as it does a kind past the end.
        var index = (int)kindType - 1;
        return index >= 0 && index < shown.Length ? shown[index] : null;
    }

    public void OnClickNormalEquipmentTap() => SwitchSet("OnClickNormalEquipmentTap", eEquipmentSlotType.Normal);

    public void OnClickPvpEquipmentTap() => SwitchSet("OnClickPvpEquipmentTap", eEquipmentSlotType.Pvp);

    void SwitchSet(string name, eEquipmentSlotType type)
    {
        Debug.Log(name);
        if (m_CharacterInfo is not { } character)
            return;
        // Switching is local and sends nothing; each mount request carries both sets anyway.
        character.EquipmentSlotType = type;
        DisplayEquipment();
        m_CharacterManagement?.DisplayDetailStat();
    }

    public void OnClickAllUnMount()
    {
        Debug.Log("OnClickAllUnMount");
        UnMountEquipments(() =>
        {
            DisplayEquipment();
            m_CharacterManagement?.DisplayDetailStat();
        });
    }

    public void OnClickAutoMount()
    {
        Debug.Log("OnClickAutoMount");
        if (m_CharacterInfo is not { } character)
            return;
        // An empty set needs no unmount request. Otherwise MountBest waits as the success action
        // of the first request, so nothing is mounted if the server refuses to empty the set.
        if (character.EquipmentInfos.All(item => item is null))
            MountBest();
        else
            UnMountEquipments(MountBest);

        void MountBest()
        {
            eEquipmentKindType[] kinds =
            [
                eEquipmentKindType.Weapon,
                eEquipmentKindType.Armor,
                eEquipmentKindType.Necklace,
                eEquipmentKindType.Ring,
            ];
            // The shown set is already empty here on either path, so a refused mount leaves it
            // empty, as the server has it.
            var before = Snapshot(character);
            // A kind for which no item is found gets id 0 and stays empty.
            foreach (var kind in kinds)
                character.UpdateEquipmentInfo(kind, character.AutoFindEquipmnetInformation(kind)?.UniqueId ?? 0);
            Send(character, Ids(character), before, onSuccess: null);
        }
    }

    public void MountEquipment()
    {
        // Sends her items as they stand, without changing them first.
        if (m_CharacterInfo is { } character)
            Send(character, Ids(character), before: null, onSuccess: null);
    }

    /// <summary>Empties the shown set on the server; the other set goes unchanged.</summary>
    public void UnMountEquipments(Action? onComplete)
    {
        if (m_CharacterInfo is not { } character)
            return;
        var ids = Ids(character);
        // The normal set comes first in the ids, so the arena set starts at EquipmentSlotCount.
        // With four places to a set, the arena half is 4 to 7 and the normal half 0 to 3.
        var first = character.IsPvpEquipSlotType ? CharacterInformation.EquipmentSlotCount : 0;
        Array.Clear(ids, first, CharacterInformation.EquipmentSlotCount);
        Send(
            character,
            ids,
            before: null,
            onSuccess: () =>
            {
                // The reply does the emptying on her own record, kind by kind from 1, before
                // onComplete runs; MountBest relies on that order.
                foreach (var kind in Enumerable.Range(1, CharacterInformation.EquipmentSlotCount))
                    character.UpdateEquipmentInfo((eEquipmentKindType)kind, 0);
                onComplete?.Invoke();
            }
        );
    }

    /// <summary>The ids of both sets, normal first, 0 for an empty place.</summary>
    static ulong[] Ids(CharacterInformation character) =>
        [.. character.TotalEquipmentInfos.Select(item => item?.UniqueId ?? 0)];

    static ulong[] Snapshot(CharacterInformation character) => Ids(character);

    /// <summary>
    /// Sends both sets. A refusal puts back the sets as they were before the change, so that nothing that the server
    /// did not take is shown as worn or sent again.
    /// </summary>
    void Send(CharacterInformation character, ulong[] ids, ulong[]? before, Action? onSuccess)
    {
        before ??= ids;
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
                // Hidden before onSuccess runs, because that action may send a second request
                // which shows the loading sign again; hiding it afterwards would remove the sign
                // of the second request.
                SimpleLoading.Hide();
                if (ok)
                {
                    // The items in the reply are taken over before onSuccess, so the action works
                    // on her updated state.
                    character.UpdateEquipmentPlayer(packets);
                    onSuccess?.Invoke();
                }
                else
                    Restore(character, before);
                DisplayEquipment();
                m_CharacterManagement?.DisplayDetailStat();
                Modes.CompletePopupManager.DoComplete();
                if (!ok)
                {
                    Replies.ShowFailure(response, "mount equipment request is failure.");
                }
            }
        );
    }

    static void Restore(CharacterInformation character, ulong[] ids)
    {
        // Walks the ids in the order in which Ids wrote them. With four places to a set, index 5
        // is past the normal half, so it is an arena item, and 5 % 4 + 1 gives kind 2. Naming the
        // set outright makes this independent of the one shown now.
        for (var i = 0; i < ids.Length; i++)
        {
            var slotType =
                i < CharacterInformation.EquipmentSlotCount ? eEquipmentSlotType.Normal : eEquipmentSlotType.Pvp;
            var kind = (eEquipmentKindType)(i % CharacterInformation.EquipmentSlotCount + 1);
            character.UpdateEquipmentInfo(kind, slotType, ids[i]);
        }
    }
}
