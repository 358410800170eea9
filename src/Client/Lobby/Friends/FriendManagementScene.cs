/*
 * Runs the friends screen from one working list, m_FriendEntities, which OnUpdateItem binds to the
 * recycled rows. SceneInfo asks for the friend list before the scene goes on, and OnStart then
 * shows it. Later actions pass through Request or SendCoins; on success their callback usually
 * copies a list from Networker.Data with FillFrom and redraws it. ChangeTab goes back to the top
 * of a list, while RedrawInPlace keeps the scroll position. Both take the index range and the
 * shown count from m_FriendEntities, so the list has to be filled before either is called.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>
/// The friends screen: the player's friends, suggested players and the requests waiting for an answer, with coins to
/// send, requests to make and answer, a search by nickname, a sort and the friend summons.
/// </summary>
public sealed partial class FriendManagementScene : CommonScene
{
    public const string SceneName = "FriendManagement";

    /// <summary>
    /// The tab whose rows are drawn: SwitchTab compares with it and OnUpdateItem passes it to each
    /// row. It is static, so it outlives the scene; PreLoad sets it back to Friends when no
    /// shortcut applies.
    /// </summary>
    public static eFriendTapType CurrentTap;

    /// <summary>The list that a shortcut asks for, opened 0.1 s after the start and then forgotten.</summary>
    public static eFriendTapType ShortCutTap;

    public static SceneInfo Info { get; private set; } = null!;

    /// <summary>
    /// ShortCutTap needs its explicit None: the enum's zero value is Friends, which OnStart would
    /// take for a shortcut to open.
    /// </summary>
    static FriendManagementScene() =>
        Runtime.Defaults(() => (CurrentTap, ShortCutTap, Info) = (eFriendTapType.Friends, eFriendTapType.None, new()));

    /// <summary>
    /// The entries on show, in display order. Sorting and searching change this list and not the
    /// arrays in Networker.Data.
    /// </summary>
    readonly List<FriendPacket> m_FriendEntities = [];

    public void OnClickFriendListTab() => SwitchTab(eFriendTapType.Friends);

    public void OnClickSuggestFriendListTab() => SwitchTab(eFriendTapType.Suggests);

    public void OnClickStandbyFriendListTab() => SwitchTab(eFriendTapType.Standby);

    /// <summary>
    /// Calls ListSuggests directly, because SwitchTab returns without a request when the
    /// suggestions are already the current tab.
    /// </summary>
    public void OnClickUpdateList()
    {
        Debug.Log("OnClickUpdateList");
        ListSuggests();
    }

    public void OnClickAcceptAll()
    {
        Debug.Log("OnClickAcceptAll");
        Request(
            Networker.Do.AcceptEveryoneFriend,
            "accept everyone friend request is failure.",
            "accept everyone friend exception. [{0}]",
            () =>
            {
                // Requests still waiting after a successful reply mean that not all could be
                // accepted. The player stays on the standby list and is told why: one text if the
                // player's own list has reached its maximum, the other if it has not.
                if (Networker.Data.Find(DataKeys.FriendHasWaiting))
                {
                    var full =
                        Networker.Data.FindOrEmpty(DataKeys.Friends).Length
                        == CalculateMaxItemCount(eFriendTapType.Friends);
                    FillFrom(DataKeys.StandbyFriends);
                    // CurrentTap is normally Standby already, so without rebuild ChangeTab would
                    // skip rearranging the rows for the shortened list.
                    ChangeTab(eFriendTapType.Standby, rebuild: true);
                    CommonPopupScene.DisplaySingleMessagePopup(
                        (full ? "server_error_has_max_friends" : "server_error_friend_has_max_friends").FindDescription(
                            eStringType.Server
                        )
                    );
                    return;
                }
                SelectTab(eFriendTapType.Friends);
                FillFrom(DataKeys.Friends);
                ChangeTab(eFriendTapType.Friends);
            }
        );
    }

    public void OnClickSendCoinEverybody()
    {
        Debug.Log("OnClickSendCoinEverybody");
        // With no friends there is nobody to send to, so the player is told here and no request
        // goes out.
        if (Networker.Data.FindOrEmpty(DataKeys.Friends).Length == 0)
        {
            DevelopExtensions.DisplayServerErrorMessage("server_error_no_friend_relationship");
            return;
        }
        SendCoins(
            Networker.Do.SendCoinEverybodyFriend,
            "sendcoin everybody friend request is failure.",
            "sendcoin everybody friend exception. [{0}]",
            () =>
            {
                FillFrom(DataKeys.Friends);
                ChangeTab(eFriendTapType.Friends);
                TopMainMenu.UpdateInformation();
                Modes.CompletePopupManager.DoComplete();
            }
        );
    }

    public void OnClickSearchFriend() => CommonSearchPopupScene.DisplayPopup(Search);

    public void OnClickSummon()
    {
        Debug.Log("OnClickSummon");
        FriendSummonPopupScene.DisplayMessagePopup();
    }

    public void OnClickBack()
    {
        // Leaves the screen only while no additive scene is recorded as open; otherwise the click
        // does nothing here.
        if (AdditiveHistory.Count == 0)
            SceneLoader.LoadPrevLevel(false);
    }

    public void OnClickGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(MainScene.SceneName);
    }

    /// <summary>Re-sorts by the sort popup's choice: level, grade or login time, each ascending and stable.</summary>
    public void ArrangeListItem()
    {
        switch (m_SortList.Index)
        {
            case 0:
                Debug.Log("ArrangeListItemByLevel");
                Sort(friend => friend.CharLevel);
                break;
            case 1:
                Debug.Log("ArrangeListItemByGrade");
                Sort(friend => friend.CharGrade);
                break;
            default:
                Debug.Log("ArrangeListItemByLoginTime");
                Sort(friend => friend.LastLoginTime);
                break;
        }
        RedrawInPlace();
    }

    public void DeleteFriend(FriendItem row)
    {
        if (!row.IsActiveInScene())
            return;
        // The id is taken now because rows are recycled: by the time the player confirms, this row
        // may show another friend, and reading row.FriendId then would delete the wrong one.
        var id = row.FriendId;
        CommonPopupScene.OnClickOK = () =>
            Request(
                done => Networker.Do.DeleteFriend(id, done),
                "delete friends request is failure.",
                "delete friends exception. [{0}]",
                () =>
                {
                    FillFrom(DataKeys.Friends);
                    RedrawInPlace();
                }
            );
        CommonPopupScene.DisplayMultiMessagePopup("ui_delete_friend_check".FindDescription());
    }

    public void SendCoinToFriend(FriendItem row)
    {
        if (!row.IsActiveInScene())
            return;
        SendCoins(
            done => Networker.Do.SendCoinFriend(row.FriendId, done),
            "send coin to friends request is failure.",
            "send coin to friends exception. [{0}]",
            () =>
            {
                // Only this row is redrawn, so order and scroll position stay as they are. The id
                // is looked up again after the reply; if the list no longer holds it, the row is
                // left alone.
                if (FindEntity(row.FriendId) is { } entity)
                    row.UpdateInformation(CurrentTap, entity);
                TopMainMenu.UpdateInformation();
                Modes.CompletePopupManager.DoComplete();
            }
        );
    }

    public void AcceptToFriend(FriendItem row) =>
        Answer(row, Networker.Do.AcceptFriend, "accept friends request is failure.", "accept friends exception. [{0}]");

    public void RejectToFriend(FriendItem row) =>
        Answer(row, Networker.Do.RejectFriend, "reject friends request is failure.", "reject friends exception. [{0}]");

    public void RequestFriend(FriendItem row)
    {
        if (!row.IsActiveInScene())
            return;
        // Someone who is already a friend is turned down from the cached friend list, before any
        // request is sent.
        if (Networker.Data.FindOrEmpty(DataKeys.Friends).Any(friend => friend.FriendId == row.FriendId))
        {
            SimpleLoading.Hide();
            CommonPopupScene.DisplaySingleMessagePopup(
                "server_error_already_friendly_eachother".FindDescription(eStringType.Server)
            );
            return;
        }
        Request(
            done => Networker.Do.PalupFriend(row.FriendId, done),
            "palup friend request is failure.",
            "palup friend exception. [{0}]",
            () =>
            {
                // The suggestions are read again after the request. This also replaces a search
                // result, since Search shows its find in the same tab.
                FillFrom(DataKeys.SuggestedFriends);
                RedrawInPlace();
                Notice.DisplayTableText("friend_message_2");
                Modes.CompletePopupManager.DoComplete();
            }
        );
    }

    /// <summary>The friend list is 1 larger for each level above the first, up to its most; the others are fixed.</summary>
    public static int CalculateMaxItemCount(eFriendTapType tab)
    {
        // A missing settings row counts as 0.
        int Setting(string alias) => DataStorage.Find<DefaultSettingData>(alias)?.Value1 ?? 0;
        // With an initial count of 20 and a maximum of 50, level 1 gives 20, level 5 gives 24 and
        // level 40 gives 50, because 59 is cut to the maximum. A level of 0 counts like level 1,
        // as the inner Max stops the bonus from going negative.
        return tab switch
        {
            eFriendTapType.Friends => Math.Min(
                Setting("max_friend_count"),
                Setting("init_friend_count") + Math.Max(0, Networker.Data.Find(DataKeys.UserLevel) - 1)
            ),
            eFriendTapType.Suggests => Setting("friend_suggest_count"),
            eFriendTapType.Standby => Setting("friend_standby_count"),
            _ => 0,
        };
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Set before ResetList, whose refill needs the callback to bind the rows.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        FillFrom(DataKeys.Friends);
        UpdateTabElements(eFriendTapType.Friends);
        ResetList();
        if (ShortCutTap != eFriendTapType.None)
            StartRoutine(OpenShortcutTab());
    }

    IEnumerator OpenShortcutTab()
    {
        yield return Wait.Seconds(0.1f);
        // None matches no tab, so the SwitchTab call below cannot return early, even if CurrentTap
        // still holds the requested tab from an earlier visit.
        CurrentTap = eFriendTapType.None;
        SelectTab(ShortCutTap);
        switch (ShortCutTap)
        {
            case eFriendTapType.Suggests:
                OnClickSuggestFriendListTab();
                break;
            case eFriendTapType.Standby:
                OnClickStandbyFriendListTab();
                break;
            default:
                OnClickFriendListTab();
                break;
        }
        // Cleared last, because the switch above still reads it. Left set, it would open the same
        // tab again at the next start.
        ShortCutTap = eFriendTapType.None;
    }

    void SwitchTab(eFriendTapType tab)
    {
        if (CurrentTap == tab)
            return;
        // The mark moves at once, but CurrentTap and the rows change only when the reply arrives
        // and ChangeTab runs.
        SelectTab(tab);
        switch (tab)
        {
            case eFriendTapType.Suggests:
                ListSuggests();
                break;
            case eFriendTapType.Standby:
                Request(
                    Networker.Do.ListupStandbyFriend,
                    "listup stanby friends request is failure.",
                    "listup stanby friends exception. [{0}]",
                    () =>
                    {
                        FillFrom(DataKeys.StandbyFriends);
                        ChangeTab(eFriendTapType.Standby);
                    }
                );
                break;
            default:
                Request(
                    Networker.Do.ListupFriend,
                    "listup friend request is failure.",
                    "listup friend exception. [{0}]",
                    () =>
                    {
                        FillFrom(DataKeys.Friends);
                        ChangeTab(eFriendTapType.Friends);
                    }
                );
                break;
        }
    }

    /// <summary>
    /// Shared by the tab click and the update button. On a repeat within the same tab, ChangeTab
    /// finds the tab unchanged and only refills the rows and scrolls back to the top.
    /// </summary>
    void ListSuggests() =>
        Request(
            Networker.Do.ListupSuggestFriend,
            "listup suggests friends request is failure.",
            "listup suggests friends exception. [{0}]",
            () =>
            {
                FillFrom(DataKeys.SuggestedFriends);
                ChangeTab(eFriendTapType.Suggests);
            }
        );

    void Search(string text)
    {
        // No player is without a name: an empty search is answered here, with nothing sent.
        if (string.IsNullOrWhiteSpace(text))
        {
            Notice.DisplayTableText("friend_message_search_empty");
            return;
        }
        Request(
            done => Networker.Do.FindFriend(text, done),
            "find friend request is failure.",
            "find friend exception. [{0}]",
            () =>
            {
                // FillFrom is not used, as the answer is one entry and not an array. If nobody was
                // found, the list stays empty and the tab shows a count of 0.
                m_FriendEntities.Clear();
                if (Networker.Data.HasEntry(DataKeys.FoundFriend))
                    m_FriendEntities.Add(Networker.Data.Find(DataKeys.FoundFriend));
                // The find is shown as a suggestion, so its row is drawn for the Suggests tab and
                // RequestFriend can act on it.
                SelectTab(eFriendTapType.Suggests);
                ChangeTab(eFriendTapType.Suggests);
            }
        );
    }

    /// <summary>
    /// The common path for accepting and rejecting, which differ only in the call and the texts.
    /// Request runs send immediately, so row.FriendId is read at the click and not after the reply.
    /// </summary>
    void Answer(FriendItem row, Action<ulong, ReplyCallback?> send, string failure, string exception)
    {
        if (!row.IsActiveInScene())
            return;
        Request(
            done => send(row.FriendId, done),
            failure,
            exception,
            () =>
            {
                FillFrom(DataKeys.StandbyFriends);
                RedrawInPlace();
            }
        );
    }

    /// <summary>Behind the busy overlay; a refusal shows the server's text and leaves the list as it was.</summary>
    static void Request(Action<ReplyCallback?> send, string failure, string exception, Action apply)
    {
        SimpleLoading.Show();
        send(
            (ok, response) =>
            {
                // Hidden before the result is examined, so the overlay goes away on refusal and on
                // success alike.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, failure);
                    return;
                }
                Replies.Try(exception, apply);
            }
        );
    }

    /// <summary>
    /// The coins' replies carry no purse, so the friendship points that sending earned are asked for before the screen
    /// goes on: the summons then shows and checks what the server holds. A refresh that fails shows nothing and keeps
    /// the figure that was there; the coins were sent all the same, and the next reply with the purse brings it.
    /// </summary>
    static void SendCoins(Action<ReplyCallback?> send, string failure, string exception, Action apply) =>
        Request(
            send,
            failure,
            exception,
            () =>
            {
                // Request has already hidden the overlay when this runs, so it is shown again for
                // the second query.
                SimpleLoading.Show();
                // Both reply arguments are ignored on purpose: apply must run whether or not the
                // refresh succeeded.
                Networker.Do.UserRemainCoinQuery(
                    (_, _) =>
                    {
                        SimpleLoading.Hide();
                        Replies.Try(exception, apply);
                    }
                );
            }
        );

    /// <summary>
    /// The most recent login first; equal times keep no particular order. The sort's caption says so until the player
    /// chooses another order.
    /// </summary>
    void FillFrom<T>(DataKey<T[]> key)
        where T : FriendPacket
    {
        // Only the caption is to change here; notify: false keeps this from counting as a choice
        // of order by the player.
        m_SortList.Set(RecentFirst, notify: false);
        // Cleared before the check, so a missing entry or an empty array leaves an empty list and
        // not the previous tab's entries.
        m_FriendEntities.Clear();
        if (!Networker.Data.HasEntry(key) || Networker.Data.Find(key) is not { Length: > 0 } entities)
            return;
        // ToArray makes a copy, so the sort below does not reorder the cached array.
        var sorted = entities.Cast<FriendPacket>().ToArray();
        // Comparing b with a puts the larger time first: times 100, 300 and 200 become 300, 200,
        // 100.
        Array.Sort(sorted, (a, b) => b.LastLoginTime.CompareTo(a.LastLoginTime));
        m_FriendEntities.AddRange(sorted);
    }

    void Sort(Func<FriendPacket, long> key)
    {
        // ToList has to run before Clear: OrderBy is lazy and would otherwise read the emptied
        // list. Levels 12, 3 and 7 become 3, 7, 12.
        var sorted = m_FriendEntities.OrderBy(key).ToList();
        m_FriendEntities.Clear();
        m_FriendEntities.AddRange(sorted);
    }

    FriendPacket? FindEntity(ulong id) => m_FriendEntities.Find(entity => entity.FriendId == id);

    void ChangeTab(eFriendTapType tab, bool rebuild = false)
    {
        // Worked out before CurrentTap is overwritten, or every call would look like the same tab.
        var same = CurrentTap == tab && !rebuild;
        // Has to precede RefillRows, because OnUpdateItem draws each row for CurrentTap.
        CurrentTap = tab;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_FriendEntities.Count, 0);
        if (!same)
            m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.UpdateBounds();
        m_ScrollView.Stop();
        m_ScrollView.ResetPosition();
        UpdateTabElements(tab);
    }

    /// <summary>
    /// For changes within the current tab. A deletion can leave the view beyond the end of the
    /// shorter list, so the bounds are measured first and the view is then pulled back inside them.
    /// </summary>
    void RedrawInPlace()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_FriendEntities.Count, 0);
        m_WrapContent.RefillRows();
        m_ScrollView.UpdateBounds();
        m_ScrollView.RestrictWithinBounds();
        UpdateTabElements(CurrentTap);
    }

    /// <summary>
    /// The first fill at the start: unlike ChangeTab, it leaves CurrentTap and the tab elements
    /// alone.
    /// </summary>
    void ResetList()
    {
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - m_FriendEntities.Count, 0);
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.RefillRows();
        m_ScrollView.UpdateBounds();
        m_ScrollView.ResetPosition();
    }

    void SelectTab(eFriendTapType tab)
    {
        // The order must match the enum values: Friends 0, Suggests 1, Standby 2. A value outside
        // the array, such as None at -1, selects no mark.
        SceneObject[] marks = [m_FriendListTab, m_SuggestListTab, m_StandbyListTab];
        marks.Deactivates();
        marks.ElementAtOrDefault((int)tab).Activate();
    }

    void UpdateTabElements(eFriendTapType tab)
    {
        for (int i = 0; i < m_TabElements.Length; i++)
        {
            var element = m_TabElements[i];
            if (i == (int)tab)
            {
                element.BottomSection.Activate();
                element.BottomSection.ResetTweenAndPlay();
                element.PresentCountText.Text = m_FriendEntities.Count.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                );
                element.MaxCountText.Text = CalculateMaxItemCount(tab)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                element.NewMark.Deactivate();
                element.BottomSection.Deactivate();
            }
        }
        // Comes after the loop, which has just turned this mark off for the other tabs. On the
        // standby tab the shown list decides; elsewhere the server's waiting flag does, and a
        // missing flag means no mark.
        m_TabElements[(int)eFriendTapType.Standby]
            .NewMark.ApplyActive(
                tab == eFriendTapType.Standby
                    ? m_FriendEntities.Count > 0
                    : Networker.Data.HasEntry(DataKeys.FriendHasWaiting)
                        && Networker.Data.Find(DataKeys.FriendHasWaiting)
            );
    }

    void OnUpdateItem(SceneObject row, int wrapIndex, int realIndex)
    {
        // Rows run downwards from 0 into negative indices. Five entries give the range -4 to 0,
        // and row -3 shows entry 3.
        var index = Math.Abs(realIndex);
        if (row.GetInChildren<FriendItem>() is not { } item)
            return;
        // Covers the spare rows of a short list and the empty list, where entry 0 does not exist
        // either.
        if (index >= m_FriendEntities.Count)
        {
            row.Deactivate();
            return;
        }
        Debug.Log($"friend item index: {wrapIndex} / {realIndex} -- {row.Parent?.Name}  =>> {row.LocalPosition.Y}");
        row.Activate();
        item.ItemIndex = index;
        // Assigned and not added, so a row that is bound many times still calls each handler once.
        item.OnDelete = DeleteFriend;
        item.OnSendCoin = SendCoinToFriend;
        item.OnAccept = AcceptToFriend;
        item.OnReject = RejectToFriend;
        item.OnRequest = RequestFriend;
        item.UpdateInformation(CurrentTap, m_FriendEntities[index]);
    }

    /// <summary>The screen's pre-load step: the friend list, and the list that a shortcut asks for.</summary>
    public sealed class SceneInfo : SceneData
    {
        protected override void PreLoad(Action proceed)
        {
            // Taken before the request is sent, so the callback works with the shortcut that was
            // set when loading began.
            var shortcut = Shortcut;
            Request(
                Networker.Do.ListupFriend,
                "listup friend request is failure.",
                "listup friend exception. [{0}]",
                () =>
                {
                    // ShortCutTap is only noted here, for OnStart to act on. A shortcut whose row
                    // is missing from the table falls back to the friend list.
                    if (shortcut is not null && DataStorage.Find<ShortcutData>(shortcut.ID) is { } row)
                        ShortCutTap = (eFriendTapType)row.LoadValue.FirstOrDefault();
                    else
                        CurrentTap = eFriendTapType.Friends;
                    proceed();
                }
            );
        }
    }
}
