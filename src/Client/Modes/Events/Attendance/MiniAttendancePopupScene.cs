/*
 * Runs one event's attendance track from opening to claim. Show stores the type in a static field,
 * where OnStart finds it, and derives the scene name from it. OnStart reads the current row id and
 * status from the check-in packet, fills the list through InitList, scrolls to that day and marks
 * it if it is already claimed. A tap on the open day goes through its OnClick to one of the Reward
 * methods and on to Claim, which marks the day only after a good reply.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// An event's attendance track: its days from the table, the claimed ones marked, the current one open for a claim.
/// "ReturnReward" shows the tracks for new and returning players, "EventAttendance" the seasonal ones.
/// </summary>
public sealed partial class MiniAttendancePopupScene : AdditiveScene
{
    public const string ReturnRewardScene = "ReturnReward";
    public const string EventAttendanceScene = "EventAttendance";

    static string m_SceneName = null!;
    static eAttendanceType m_AttendanceType;
    static Action? m_OnClickOK;

    static MiniAttendancePopupScene() =>
        Runtime.Defaults(() => (m_SceneName, m_AttendanceType, m_OnClickOK) = ("", eAttendanceType.NewUser, null));

    readonly List<MiniAttendanceItem> m_AttendanceItems = [];
    EventCamera m_Camera = null!;
    ScrollView m_ScrollView = null!;
    StackLayout m_Grid = null!;
    ChildCenterer m_CenterOnChild = null!;
    eAttendanceType[] m_AttendanceTypes = [];
    Picture m_TitleTexture = null!;
    string[] m_TitleTexturePaths = [];
    SceneObject[] m_ItemInstance = [];
    /// <summary>
    /// List position from which ShowMark scrolls: index 4, the fifth day, is the first to be
    /// centred.
    /// </summary>
    int m_CenterItemOffset = 4;
    SceneObject m_MarkEffect = null!;
    Label m_Title = null!;
    bool m_ReceivedReward;
    int m_RewardItemID;

    public static Action? OnClickOK
    {
        set => m_OnClickOK = value;
    }

    public override string AdditiveName => m_SceneName;

    public IReadOnlyList<MiniAttendanceItem> AttendanceItems => m_AttendanceItems;

    /// <summary>The tracks of each of the two scenes.</summary>
    static eAttendanceType[] TypesOf(string scene) =>
        scene == ReturnRewardScene
            ? [eAttendanceType.NewUser, eAttendanceType.ReturnUser]
            :
            [
                eAttendanceType.Christmas,
                eAttendanceType.NewYear,
                eAttendanceType.LunarNewYear,
                eAttendanceType.OpenEvent,
            ];

    /// <summary>
    /// Both fields must be set before the scene opens: AdditiveName reads the name and OnStart the
    /// type.
    /// </summary>
    public static void Show(eAttendanceType type)
    {
        m_AttendanceType = type;
        m_SceneName = type is eAttendanceType.NewUser or eAttendanceType.ReturnUser
            ? ReturnRewardScene
            : EventAttendanceScene;
        Show(m_SceneName);
    }

    public void Hide()
    {
        Enabled = false;
        Hide(m_SceneName);
    }

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
        Once.Run(ref m_OnClickOK);
    }

    /// <summary>
    /// The index also addresses m_TitleTexturePaths and m_ItemInstance, which are built in the same
    /// order. A type of the other scene gives -1.
    /// </summary>
    public int FindAttendanceTypeToIndex(eAttendanceType type) => Array.IndexOf(m_AttendanceTypes, type);

    public int FindItemIndex(int id) => m_AttendanceItems.FindIndex(item => item.ID == id);

    /// <summary>
    /// Puts a day into its claimed look and drops its handler, so a further tap sends no second
    /// request. This covers the rewards only; InitList covers earlier days whole.
    /// </summary>
    public void ReceiveReward(MiniAttendanceItem item)
    {
        item.ReceivedReward = true;
        item.IsItemCover = true;
        item.OnClick = null;
    }

    /// <summary>
    /// Brings the day into view; the burst of light comes from the item's own ShowMark. Index 0 to
    /// 3, and -1 for an id not in the list, only switch centring off.
    /// </summary>
    public void ShowMark(int id)
    {
        var index = FindItemIndex(id);
        if (index < m_CenterItemOffset)
        {
            m_CenterOnChild.Enabled = false;
            return;
        }
        DelayAction(
            0.5f,
            () =>
            {
                m_CenterOnChild.Enabled = true;
                m_CenterOnChild.CenterOn(m_AttendanceItems[index].Object);
                DelayAction(0.5f, () => m_CenterOnChild.Enabled = false);
            }
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        var packet = Networker.Data.Find(DataKeys.AttendRewardDaily);
        // The packet has an id and a status for each track. InitList compares its rows with the
        // id, so the id must be stored before the list is built.
        var (id, status) = m_AttendanceType switch
        {
            eAttendanceType.NewUser => (packet.NewUserRewardID, packet.NewUserRewardStatus),
            eAttendanceType.ReturnUser => (packet.ComeBackRewardID, packet.ComeBackRewardStatus),
            eAttendanceType.Christmas => (packet.XmasRewardID, packet.XmasRewardStatus),
            eAttendanceType.NewYear => (packet.NewYearRewardID, packet.NewYearRewardStatus),
            eAttendanceType.LunarNewYear => (packet.LunarNewYearRewardID, packet.LunarNewYearRewardStatus),
            eAttendanceType.OpenEvent => (packet.OpenEventRewardID, packet.OpenEventRewardStatus),
            _ => (0, eAttendRewardStatus.None),
        };
        m_RewardItemID = id;
        m_ReceivedReward = status == eAttendRewardStatus.ReceivedReward;
        // Pairs a table with the method that claims from it. The row type must match the day
        // template chosen for the same attendance type, since the item's UpdateData casts the row.
        switch (m_AttendanceType)
        {
            case eAttendanceType.NewUser:
                InitList<NewcomerRewardData>(RewardNewUser);
                break;
            case eAttendanceType.ReturnUser:
                InitList<ComebackRewardData>(RewardReturnUser);
                break;
            case eAttendanceType.Christmas:
                InitList<ChristmasRewardData>(RewardXmas);
                break;
            case eAttendanceType.NewYear:
                InitList<NewYearRewardData>(RewardNewYear);
                break;
            case eAttendanceType.LunarNewYear:
                InitList<LunarNewYearRewardData>(RewardLunarNewYear);
                break;
            case eAttendanceType.OpenEvent:
                InitList<OpenEventRewardData>(RewardOpenEvent);
                break;
        }
        var index = FindAttendanceTypeToIndex(m_AttendanceType);
        m_TitleTexture.Texture = index < 0 ? null : Resources.Load<Texture>(m_TitleTexturePaths[index]);
        m_Title.Text = $"ui_attend_track_{(int)m_AttendanceType}".FindDescription();
        ShowMark(m_RewardItemID);
        // InitList leaves the current day open, so a day that was already claimed is marked here,
        // once its item exists.
        if (m_ReceivedReward && m_AttendanceItems.Find(item => item.ID == m_RewardItemID) is { } current)
            ReceiveReward(current);
    }

    /// <summary>
    /// The last argument of Claim decides whether CompletePopupManager.DoComplete runs after a good
    /// reply; the lunar new year and open event tracks pass false.
    /// </summary>
    public void RewardNewUser(MiniAttendanceItem item) =>
        Claim(item, Networker.Do.AttendRewardNewUserQuery, "AttendRewardNewUserQuery", true);

    public void RewardReturnUser(MiniAttendanceItem item) =>
        Claim(item, Networker.Do.AttendRewardComebackQuery, "AttendRewardComebackQuery", true);

    public void RewardXmas(MiniAttendanceItem item) =>
        Claim(item, Networker.Do.AttendRewardXmasQuery, "AttendRewardXmasQuery", true);

    public void RewardNewYear(MiniAttendanceItem item) =>
        Claim(item, Networker.Do.AttendRewardNewYearQuery, "AttendRewardNewYearQuery", true);

    public void RewardLunarNewYear(MiniAttendanceItem item) =>
        Claim(item, Networker.Do.AttendRewardLunarNewYearQuery, "AttendRewardLunarNewYearQuery", false);

    public void RewardOpenEvent(MiniAttendanceItem item) =>
        Claim(item, Networker.Do.AttendRewardOpenEventQuery, "AttendRewardOpenEventQuery", false);

    /// <summary>A day made from the template of the track shown, in the list; nothing for a track of another scene.</summary>
    public SceneObject? MakeInstanceItem() =>
        FindAttendanceTypeToIndex(m_AttendanceType) is >= 0 and var index
            ? m_ItemInstance[index].Copy(m_Grid.Object)
            : null;

    /// <summary>
    /// Rebuilds the list in the order the table gives its rows. That order matters: a day counts as
    /// claimed or locked by whether it comes before or after the current id.
    /// </summary>
    void InitList<TRow>(Action<MiniAttendanceItem> claim)
        where TRow : TableRow, new()
    {
        foreach (var item in m_AttendanceItems)
            item.Object.Destroy();
        m_AttendanceItems.Clear();
        // With current id 12 and rows 11, 12, 13: 11 is claimed and covered, 12 is neither and
        // stays open, 13 is covered but unclaimed and so shows as not yet open.
        var (before, after) = (true, false);
        var rows = DataStorage.All<TRow>(row => row.ID > 0);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            before = before && row.ID != m_RewardItemID;
            if (MakeInstanceItem() is { } day)
            {
                day.Name = $"{day.Name}_{i}";
                day.Active = true;
                if (day.Get<MiniAttendanceItem>() is { } item)
                {
                    item.OnClick = claim;
                    item.UpdateData(row);
                    item.ReceivedReward = before;
                    item.IsCover = before || after;
                    m_AttendanceItems.Add(item);
                }
            }
            // Set after the row is handled, so the current day itself is not covered.
            after = after || row.ID == m_RewardItemID;
        }
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// The loading sign comes down first in the reply, so a failure clears it too. A failed claim
    /// leaves the day and its handler as they were, and the day can be tapped again.
    /// </summary>
    void Claim(MiniAttendanceItem item, Action<int, ReplyCallback?> send, string operation, bool notice)
    {
        SimpleLoading.Show();
        send(
            item.ID,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, $"request {operation} is failure.");
                    return;
                }
                item.ShowMark(m_MarkEffect);
                ReceiveReward(item);
                TopMainMenu.UpdateInformation();
                // A voucher is kept in the mailbox until it is opened there: the claim says so.
                if (DevelopExtensions.FindMailedText(item.RewardItemIDs) is { Length: > 0 } mailed)
                    Notice.DisplayMessage(mailed.TrimStart('\n'));
                if (notice)
                    CompletePopupManager.DoComplete();
            }
        );
    }
}
