/*
 * Gathers the friends whose characters can be borrowed, shows them in a wrapping list and holds
 * the one chosen. Initialize refills m_FriendEntities from the network data, adds the stage's
 * helper in the stories, sorts, and starts RenewalList, which sets the index range and lays the
 * rows out over two frames. For a row to fill, the wrap content calls OnUpdateItem, which turns
 * the index into a list position for DisplayFriendItem. The choice lives in m_SelectedFriend
 * rather than in a row, because a row can come to show another friend.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>
/// The friends whose characters may be borrowed for the battle, with the stage's own helper first in the stories; a
/// friend borrowed lately rests for a while.
/// </summary>
public sealed partial class BattleFormationFriendList : Script
{
    public Label m_EmtpyMessage = null!;
    public ScrollView m_ScrollView = null!;
    public CustomUIWrapContent m_WrapContent = null!;

    FriendPacket? m_SelectedFriend;
    readonly List<FriendPacket> m_FriendEntities = [];

    public FriendPacket? SelectedFriend
    {
        get => m_SelectedFriend;
        set => m_SelectedFriend = value;
    }

    public IReadOnlyList<FriendPacket> FriendEntities => m_FriendEntities;

    public void Initialize()
    {
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        UpdateFriendListItems();
        StartRoutine(RenewalList());
    }

    public FriendPacket? FindFriendInfo(ulong friendId) => m_FriendEntities.Find(friend => friend.FriendId == friendId);

    /// <summary>
    /// Needs both the id and the selected mark, and looks through inactive rows too. The result is
    /// null when no row currently carries the chosen friend.
    /// </summary>
    public BattleFriendItem? FindFriendItem(ulong friendId) =>
        m_WrapContent
            .Object.GetAllInChildren<BattleFriendItem>(includeInactive: true)
            .Find(item => item.FriendId == friendId && item.IsSelected);

    /// <summary>One choice at most; the chosen row again clears it.</summary>
    public void OnSelectItem(BattleFriendItem? item)
    {
        if (item is null)
            return;
        if (m_SelectedFriend is null)
        {
            m_SelectedFriend = item.FriendInfo;
            item.IsSelected = true;
            return;
        }
        // The old row is looked up by the old choice, so this must run before m_SelectedFriend
        // changes. With friend 7 chosen, picking 9 unmarks 7 and marks 9, while picking 7 again
        // unmarks it and leaves no choice.
        FindFriendItem(m_SelectedFriend.FriendId)?.IsSelected = false;
        if (item.FriendId == m_SelectedFriend.FriendId)
        {
            m_SelectedFriend = null;
            return;
        }
        m_SelectedFriend = item.FriendInfo;
        item.IsSelected = true;
    }

    void UpdateFriendListItems()
    {
        // Emptied first so that a second Initialize doesn't double the entries. m_SelectedFriend
        // is left alone, so a choice outlives the refill.
        m_FriendEntities.Clear();
        if (Networker.Data.HasEntry(DataKeys.Friends))
            m_FriendEntities.AddRange(Networker.Data.Find(DataKeys.Friends));
        if (
            BattleFormationScene.SceneType
            is eBattleFormationSceneType.MainStory
                or eBattleFormationSceneType.BehindStory
        )
            AddNPCFriend();
        SortFriendList();
    }

    void AddNPCFriend()
    {
        // This flag picks the stage table here and the record key below; the two must stay in
        // step, as the record is matched by the id of the stage found.
        var story = BattleFormationScene.SceneType == eBattleFormationSceneType.MainStory;
        IStageData? stage = story
            ? DataStorage.Find<StageData>(BattleFormationScene.StageId)
            : DataStorage.Find<SubStageData>(BattleFormationScene.StageId);
        if (stage is null || CharacterExtensions.FindCharacterData(stage.NpcCharacter) is not { } row)
            return;
        var key = story ? DataKeys.Stages : DataKeys.SubStages;
        // The record only supplies the time of the helper's last battle. Without one the time is
        // 0, which sorts as never borrowed.
        var record = Networker.Data.HasEntry(key)
            ? Array.Find(Networker.Data.Find(key), packet => packet.DatasetId == stage.ID)
            : null;
        m_FriendEntities.Insert(
            0,
            new NpcFriendPacket(row.Name.FindDescription(), row.ID, row.Level, row.Grade, record?.NpcBattleTime ?? 0)
        );
    }

    /// <summary>The longest rested first, never borrowed before all; equal times by user id.</summary>
    void SortFriendList()
    {
        // OrderBy is stable, so the later sort, by time, is the main key and the earlier one, by
        // id, settles ties. Ids 7, 3 and 5 with times 0, 50 and 0 come out as 5, 7, 3.
        var sorted = m_FriendEntities
            .OrderBy(friend => friend.FriendId)
            .OrderBy(friend => friend.LastBattleTime)
            .ToList();
        m_FriendEntities.Clear();
        m_FriendEntities.AddRange(sorted);
    }

    IEnumerator RenewalList()
    {
        // The indexes run from 1 - Count up to 0: five friends give -4 to 0.
        yield return Wait.EndOfFrame;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_FriendEntities.Count, 0);
        m_WrapContent.UpdateAllItem();
        yield return Wait.EndOfFrame;
        m_ScrollView.UpdateBounds();
        m_ScrollView.ResetPosition();
        m_WrapContent.WrapContent();
        m_WrapContent.RefillRows();
        m_EmtpyMessage.Object.Active = m_FriendEntities.Count == 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        m_WrapContent.OnInitializeItem = OnUpdateItem;
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // Indexes are zero or negative, so the absolute value is the list position: -4 shows entry
        // 4.
        if (row.GetInChildren<BattleFriendItem>(includeInactive: true) is { } item)
            DisplayFriendItem(item, Math.Abs(realIndex));
    }

    void DisplayFriendItem(BattleFriendItem item, int index)
    {
        // A row with no entry behind it is hidden, as index 0 is when the list is empty.
        if (index < 0 || index >= m_FriendEntities.Count)
        {
            item.Object.Active = false;
            return;
        }
        var friend = m_FriendEntities[index];
        item.UpdateInformation(friend);
        item.ItemIndex = index;
        // Set on each fill, by id, so a reused row drops a former mark and a refilled list still
        // shows the choice.
        item.IsSelected = m_SelectedFriend is not null && m_SelectedFriend.FriendId == item.FriendId;
        item.Object.Active = true;
    }
}
