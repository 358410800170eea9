/*
 * Turns the relation table and the server's contacts into one CollectRelationItemInfo a relation
 * and feeds them to a recycling list. InitData builds the infos; Show then sets the list's index
 * range and, a moment later, refreshes the rows, which are filled through OnUpdateItem. List
 * indices run downwards from 0, so the row at index -3 shows m_ItemInfos[3]. The buff counts are
 * kept in CollectManager, where the rows read and change them too.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Modes;

/// <summary>The relations tab: every relation with its heroines, progress, reward and buff, and the count of buffs on.</summary>
public sealed partial class CollectRelation : Script
{
    readonly List<CollectRelationItemInfo> m_ItemInfos = [];

    /// <summary>The list's rows, one a slot.</summary>
    readonly List<CollectRelationItem> m_Items = [];
    /// <summary>
    /// Keyed by character version. Only the presence of a key matters here: CheckExist takes it to
    /// mean that the version was obtained.
    /// </summary>
    Dictionary<int, CollectionPacket> m_CollectionVersions = [];

    public static Vector2 ScrollPosition => Vector2.Zero;

    public IReadOnlyList<CollectRelationItemInfo> ItemInfos => m_ItemInfos;

    public void InitData()
    {
        // Without the entry the map is empty, so each version counts as not obtained.
        m_CollectionVersions = Networker.Data.HasEntry(DataKeys.CollectionVersions)
            ? Networker.Data.Find(DataKeys.CollectionVersions)
            : [];
        ApplyItems();
        InitRelationItemInfo();
    }

    /// <summary>Takes the row of each slot of the list.</summary>
    public void ApplyItems()
    {
        // Cleared first because DelayUpdateScroll collects the rows again, which would otherwise
        // list them twice.
        m_Items.Clear();
        foreach (var slot in m_WrapContent.Object.Children)
            if (slot.GetInChildren<CollectRelationItem>(includeInactive: true) is { } item)
                m_Items.Add(item);
    }

    public void InitRelationItemInfo()
    {
        // When the level has no row in the table, RelationCount keeps its earlier value.
        if (DataStorage.Find<UserExpData>(Networker.Data.Find(DataKeys.UserLevel)) is { } level)
            CollectManager.RelationCount = level.RelationBuffCount;
        // The count and the infos are both rebuilt from nothing, so calling this again does not
        // add the same relations twice.
        CollectManager.RelationActiveCount = 0;
        m_ItemInfos.Clear();
        foreach (var row in DataStorage.FindAll<CollectionRelationData>(row => row.ID > 0) ?? [])
        {
            var cards = FindCollectCharacterItemInfo(row.CharacterList, out var obtained);
            var info = new CollectRelationItemInfo(row)
            {
                CollectCharacterItemInfos = cards,
                State = FindState(row.ID),
                Progress = [obtained, row.CharacterList.Length],
                Activated = FindActivated(row.ID),
                UID = FindUID(row.ID),
            };
            if (info.Activated > 0)
                CollectManager.RelationActiveCount += 1;
            m_ItemInfos.Add(info);
        }
        DisplayRelationActiveCount();
    }

    /// <summary>
    /// Returns one entry a version, in the order given. A version whose character data is missing
    /// still gets an entry, with null in place of its information, and still counts as obtained if
    /// the collection has it.
    /// </summary>
    public List<CollectCharacterItemInfo> FindCollectCharacterItemInfo(int[] versions, out int obtained)
    {
        obtained = 0;
        List<CollectCharacterItemInfo> cards = [];
        foreach (var version in versions)
        {
            var exist = CheckExist(version);
            if (exist)
                obtained++;
            var id = FindCharacterID(version);
            cards.Add(new(id.FindCharacterData() is null ? null : new CharacterInformation(id, 1, 1), exist));
        }
        return cards;
    }

    /// <summary>
    /// Gives 0 for a version that is not in the table.
    /// </summary>
    public static int FindCharacterID(int version) => DataStorage.Find<CharacterVerData>(version)?.CharID ?? 0;

    public bool CheckExist(int version) => m_CollectionVersions.ContainsKey(version);

    /// <summary>
    /// Received is cast straight to the enum, and the row later uses the result as an index into
    /// m_States, so the server's values and the enum's have to stay in step.
    /// </summary>
    public static eCollectRelationState FindState(int id) =>
        CollectMode.Contacts.TryGetValue(id, out var contact)
            ? (eCollectRelationState)contact.Received
            : eCollectRelationState.Ing;

    public static int FindActivated(int id) =>
        CollectMode.Contacts.TryGetValue(id, out var contact) ? contact.Activated : 0;

    public static ulong FindUID(int id) =>
        CollectMode.Contacts.TryGetValue(id, out var contact) ? contact.ContactUID : 0;

    /// <summary>
    /// Reads both numbers from CollectManager, so it has to be called again after either of them
    /// changes.
    /// </summary>
    public void DisplayRelationActiveCount()
    {
        if (m_BuffCountText is { } label)
            label.Text = string.Format(
                "ui_relation_collection_buff_03".FindDescription(),
                CollectManager.RelationActiveCount,
                CollectManager.RelationCount
            );
    }

    public void Show() => DelayInitData();

    public void DelayInitData()
    {
        // Set before the list is refilled, since this callback is what puts an info into a row.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        InitScrollList();
    }

    /// <summary>
    /// Four infos give the range -3 to 0. None gives 1 to 0, a range in which OnUpdateItem finds no
    /// valid index and hides the row.
    /// </summary>
    public void InitScrollList()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_ItemInfos.Count, 0);
        DelayAction(0.1f, DelayUpdateScroll);
    }

    void DelayAction(float delay, Action action) => StartRoutine(After(delay, action));

    static IEnumerator After(float delay, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    public void DelayUpdateScroll()
    {
        m_ScrollView.UpdateBounds();
        // The list may have made its slots since the tab was built.
        ApplyItems();
        // DisplayItem switches off a row that gets no info, so the rows are all switched on again
        // before the list is sorted and refilled.
        foreach (var item in m_Items)
            item.Object.Activate();
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.Position = ScrollPosition;
        m_WrapContent.RefillRows();
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        if (row.GetInChildren<CollectRelationItem>(includeInactive: true) is not { } item)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // An index outside MinIndex to 0 passes null, which hides the row. With four infos, -3
        // shows the last one, while -4 and 1 show nothing.
        item.DisplayItem(realIndex > 0 || realIndex < m_WrapContent.MinIndex ? null : m_ItemInfos[Math.Abs(realIndex)]);
    }

    public void OnClickShowBuff() => CollectPopupBuff.Show();
}
