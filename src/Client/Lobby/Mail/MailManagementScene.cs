/*
 * Runs the mailbox list. OnStart copies the letters from the client's data into
 * m_AllItemInformations, and ChangeTap starts InitList, which filters them by tab into
 * m_TapItemInformations and refills the recycled rows. OnUpdateItem then gives each row its letter
 * and the receive handler. After a receipt, DeleteListItem trims both lists and RenewalList
 * redraws without going back to the top, unless few letters remain. The static helpers read the
 * item table and the inventory to sort letters and check for room.
 */
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>
/// The mailbox: the letters of one tab in a list, each with one reward, received one by one or all at once once
/// there is room for them.
/// </summary>
public sealed partial class MailManagementScene : CommonScene
{
    public const string SceneName = "Mail";

    /// <summary>Three letters or fewer, counted as the list's lower row bound, and the list snaps back to its top.</summary>
    public const int MaxItemCount = -4;

    /// <summary>From this scroll-bar value the list keeps its place within its bounds after a removal.</summary>
    const float ScrollLimitValue = 0.95f;

    /// <summary>Set by the caller before the screen loads; it keeps its value between visits.</summary>
    public static eMailTapType CurrentTap;

    /// <summary>
    /// A shortcut's way in lists the letters first and opens on the first tab that holds one, so that a guide's step
    /// that asks for a letter finds it where it leads; the lobby's button has listed them already.
    /// </summary>
    public static SceneInfo Info { get; private set; } = null!;

    /// <summary>
    /// Sets both statics together. Left at the enum's zero, CurrentTap would light no select mark,
    /// since those are matched from 1.
    /// </summary>
    static MailManagementScene() => Runtime.Defaults(() => (CurrentTap, Info) = (eMailTapType.Goods, new()));

    public sealed class SceneInfo : SceneData
    {
        /// <summary>
        /// The screen waits until proceed is called, which happens at once when no shortcut led
        /// here.
        /// </summary>
        protected override void PreLoad(Action proceed)
        {
            if (Shortcut is null)
            {
                proceed();
                return;
            }
            Replies.BehindOverlay(
                Networker.Do.ListupMail,
                () =>
                {
                    // Must be set before proceed, because OnStart opens whichever tab CurrentTap
                    // names.
                    CurrentTap = FirstTapWithLetters();
                    proceed();
                },
                "listup Mail request is failure."
            );
        }
    }

    /// <summary>
    /// The scene's own copy across all tabs. Removing a letter here leaves the client's data
    /// untouched.
    /// </summary>
    readonly List<MailPacket> m_AllItemInformations = [];
    /// <summary>
    /// The letters of the current tab, in row order: a row's index is the position in this list.
    /// </summary>
    readonly List<MailPacket> m_TapItemInformations = [];
    readonly List<ulong> m_SendMailUids = [];
    readonly List<int> m_SendSelectIDs = [];

    public void OnClickGoodsTap() => ClickTap("OnGoodsTap", eMailTapType.Goods);

    public void OnClickEnergyTap() => ClickTap("OnEnergyTap", eMailTapType.Energy);

    public void OnClickSummonTap() => ClickTap("OnSummonTap", eMailTapType.Summon);

    public void OnClickOthersTap() => ClickTap("OnOthersTap", eMailTapType.Others);

    /// <summary>
    /// Works even when the tab is already current, which OnStart relies on for the first fill. Tab
    /// value 3 lights the mark at index 2.
    /// </summary>
    public void ChangeTap(eMailTapType tab)
    {
        CurrentTap = tab;
        for (int i = 0; i < m_TapSelectMarks.Length; i++)
            m_TapSelectMarks[i].ApplyActive((int)tab == i + 1);
        StartRoutine(InitList());
    }

    public void OnClickBack()
    {
        // Does nothing while AdditiveHistory holds an entry, so back leaves the mailbox only when
        // the history is empty.
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnClickGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(MainScene.SceneName);
    }

    /// <summary>
    /// Compares what is held plus the incoming count with the slots: with 48 of 50 used, 2 more fit
    /// and 3 do not. Equipment needs room for the full count in all four kinds at once, so one full
    /// kind refuses it. Directions not listed here pass without a check.
    /// </summary>
    public static bool IsPossibleReceive(eMailDirectionType direction, int count)
    {
        var data = Networker.Data;
        // A slot entry that is absent counts as 0, which refuses any positive count.
        int Slot(DataKey<int> key) => data.HasEntry(key) ? data.Find(key) : 0;
        return direction switch
        {
            eMailDirectionType.Character or eMailDirectionType.SummonCharacter => data.FindOrEmpty(
                DataKeys.Characters
            ).Length + count
                <= Slot(DataKeys.UserCharacterSlot),
            eMailDirectionType.Equipment or eMailDirectionType.SummonEquipment => EquipmentSlotCount(
                eEquipmentKindType.Armor
            ) + count
                <= Slot(DataKeys.UserArmorSlot)
                && EquipmentSlotCount(eEquipmentKindType.Necklace) + count <= Slot(DataKeys.UserNecklaceSlot)
                && EquipmentSlotCount(eEquipmentKindType.Ring) + count <= Slot(DataKeys.UserRingSlot)
                && EquipmentSlotCount(eEquipmentKindType.Weapon) + count <= Slot(DataKeys.UserWeaponSlot),
            eMailDirectionType.SummonStigmata or eMailDirectionType.Stigmata => data.FindOrEmpty(
                DataKeys.Stigmas
            ).Length + count
                <= Slot(DataKeys.UserStigmaSlot),
            _ => true,
        };
    }

    /// <summary>
    /// Adds up items, whereas TapInformationCountByType counts letters: two letters holding 1 and 3
    /// give 4 here and 2 there.
    /// </summary>
    public int TapInformationElementCountByType(eMailDirectionType direction) =>
        m_TapItemInformations.Where(mail => DirectionOf(mail.ItemDatasetId) == direction).Sum(mail => mail.ItemCount);

    public int TapInformationCountByType(eMailDirectionType direction) =>
        m_TapItemInformations.Count(mail => DirectionOf(mail.ItemDatasetId) == direction);

    /// <summary>
    /// Equipment without a table row has no kind and is not counted.
    /// </summary>
    public static int EquipmentSlotCount(eEquipmentKindType kind) =>
        Networker
            .Data.FindOrEmpty(DataKeys.Equipments)
            .Count(item => DataStorage.Find<EquipmentData>(item.DatasetId)?.Kind == (int)kind);

    /// <summary>Goods when no tab holds a letter.</summary>
    static eMailTapType FirstTapWithLetters()
    {
        // The set may contain None from letters with unknown items, but the range searched below
        // starts at Goods and so skips it. Letters in Energy and Others alone give Energy.
        var tabs = Networker.Data.FindOrEmpty(DataKeys.Mails).Select(mail => ItemType(mail.ItemDatasetId)).ToHashSet();
        return Enumerable
            .Range((int)eMailTapType.Goods, eMailTapType.Others - eMailTapType.Goods + 1)
            .Select(tab => (eMailTapType)tab)
            .FirstOrDefault(tabs.Contains, eMailTapType.Goods);
    }

    /// <summary>
    /// The tab comes from the item's table row, not from the letter. An unknown item gives None,
    /// which no tab button selects.
    /// </summary>
    public static eMailTapType ItemType(int itemId) =>
        FindItem(itemId) is { } row ? (eMailTapType)row.AddTap : eMailTapType.None;

    public bool IsThereItem(eMailTapType tab) => m_AllItemInformations.Any(mail => ItemType(mail.ItemDatasetId) == tab);

    /// <summary>
    /// Both out values are filled from the table even when the answer is false, and an unknown item
    /// gives None and 0.
    /// </summary>
    public static bool IsSummonSelect(int itemId, out eMailDirectionType direction, out int group)
    {
        (direction, group) = FindItem(itemId) is { } row
            ? ((eMailDirectionType)row.ItemDirectionType, row.ReferenceValue)
            : (eMailDirectionType.None, 0);
        return direction is eMailDirectionType.SummonSelectCharacter or eMailDirectionType.SummonSelectEquipment;
    }

    public static string FindStoreName(int itemId) => FindItem(itemId)?.IDName ?? "";

    public static string FindStoreDescription(int itemId) => FindItem(itemId)?.ItemDescription ?? "";

    /// <summary>
    /// An index outside the list gives null instead of throwing, and OnUpdateItem depends on that
    /// to hide the extra row.
    /// </summary>
    public MailPacket? FindMailInformation(int index) =>
        index >= 0 && index < m_TapItemInformations.Count ? m_TapItemInformations[index] : null;

    public MailPacket? FindListItem(ulong mailId) => m_TapItemInformations.Find(mail => mail.MailId == mailId);

    public void DeleteListItem(ulong mailId)
    {
        // RenewalList yields before it reads anything, so the full list below is trimmed too by
        // the time the new dots are worked out. If the player has changed tabs meanwhile, the
        // letter is absent here and only the full list shrinks.
        if (m_TapItemInformations.RemoveAll(mail => mail.MailId == mailId) > 0)
            StartRoutine(RenewalList());
        m_AllItemInformations.RemoveAll(mail => mail.MailId == mailId);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_AllItemInformations.AddRange(Networker.Data.FindOrEmpty(DataKeys.Mails));
        // The row callback must be in place before the first fill, which ChangeTap starts.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        ChangeTap(CurrentTap);
    }

    void ClickTap(string log, eMailTapType tab)
    {
        Debug.Log(log);
        // Pressing the open tab again does nothing, so the list keeps its scroll position.
        if (CurrentTap != tab)
            ChangeTap(tab);
    }

    /// <summary>
    /// A row whose ID is 0 is treated like a missing one, so callers need only a null check.
    /// </summary>
    static ItemData? FindItem(int itemId) => DataStorage.Find<ItemData>(itemId) is { ID: not 0 } row ? row : null;

    static eMailDirectionType DirectionOf(int itemId) =>
        FindItem(itemId) is { } row ? (eMailDirectionType)row.ItemDirectionType : eMailDirectionType.None;

    IEnumerator InitList()
    {
        // The filter runs after this wait and reads CurrentTap then, so two quick tab changes both
        // fill the list for the later one.
        yield return Wait.EndOfFrame;
        m_TapItemInformations.Clear();
        m_TapItemInformations.AddRange(m_AllItemInformations.Where(mail => ItemType(mail.ItemDatasetId) == CurrentTap));
        RefreshMarks();
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-m_TapItemInformations.Count, 0);
        yield return Wait.EndOfFrame;
        // The bounds are measured a frame after the index range changes, and the position is reset
        // last, once the rows have been sorted and refilled.
        m_ScrollView.UpdateBounds();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.Stop();
        m_ScrollView.ResetPosition();
    }

    IEnumerator RenewalList()
    {
        // The tab's list is already trimmed, so only the range and the rows are renewed here,
        // without filtering again.
        yield return Wait.EndOfFrame;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-m_TapItemInformations.Count, 0);
        m_WrapContent.RefillRows();
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        if (m_ScrollView.Amount >= ScrollLimitValue)
            m_ScrollView.RestrictWithinBounds();
        // Four letters give -4, which is not above the limit, and the list keeps its place; three
        // give -3 and it returns to the top.
        if (m_WrapContent.MinIndex > MaxItemCount)
        {
            m_ScrollView.Stop();
            m_ScrollView.ResetPosition();
        }
        RefreshMarks();
    }

    /// <summary>An empty tab has nothing to receive, so its "Receive all" is dimmed.</summary>
    void RefreshMarks()
    {
        m_EmtpyMessage.ApplyActive(m_TapItemInformations.Count == 0);
        m_ReceiveAllButton.IsEnabled = m_TapItemInformations.Count > 0;
        // Tabs are counted from 1 and marks from 0. The dots look at all letters, so they are
        // right for tabs that are not open.
        for (int tab = 1; tab <= m_TapNewMarks.Length; tab++)
            m_TapNewMarks[tab - 1].ApplyActive(IsThereItem((eMailTapType)tab));
    }

    /// <summary>The last row of the range shows no letter and hides.</summary>
    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<MailItem>() is not { } item)
            return;
        item.OnClick = OnClickReceive;
        // Indexes run from 0 down to minus the letter count. With three letters, -2 shows the
        // third, while -3 becomes index 3, finds nothing and hides the row.
        item.UpdateInformation(FindMailInformation(Math.Abs(realIndex)));
    }

    /// <summary>
    /// Asks first, and looks at the limit only when the player presses OK. With a limit of 100, 90
    /// slots lead to the lackKey message and 100 to the text that replaces it at the maximum.
    /// </summary>
    static void ShowSlotMessage(DataKey<int> slotKey, string lackKey)
    {
        CommonPopupScene.OnClickOK = () =>
        {
            if (DataStorage.Find<DefaultSettingData>("max_slot_extend") is not { } row)
            {
                Debug.LogError("not found DefaultSettingData [max_slot_extend]");
                return;
            }
            if (Networker.Data.Find(slotKey) < row.Value1)
                DevelopExtensions.DisplayServerErrorMessage(lackKey);
            else
                Notice.DisplayTableText("slot_add02");
        };
        CommonPopupScene.DisplayMultiMessagePopup("slot_add01".FindDescription());
    }

    static void ShowCharacterSlotMessage() =>
        ShowSlotMessage(DataKeys.UserCharacterSlot, "server_error_lack_slot_character");

    static void ShowStigmaSlotMessage() => ShowSlotMessage(DataKeys.UserStigmaSlot, "server_error_lack_stigma_slot");

    /// <summary>
    /// Lists the mail before loading the scene, so OnStart copies the fresh letters. CurrentTap is
    /// static and survives the load, so the same tab opens again.
    /// </summary>
    static void ReloadMailbox() =>
        Networker.Do.ListupMail(
            (_, _) =>
            {
                SceneLoader.LoadLevel(SceneName);
                SceneLoader.ClearLoadedLevelInfos();
            }
        );

    void CompleteReply()
    {
        TopMainMenu.UpdateInformation();
        CompletePopupManager.DoComplete();
    }
}
