/*
 * Shows one mission in a recycled list row and turns a tap on it into a popup or a reward claim.
 * DisplayMissionItem binds the row, and OnClickItem picks the popup from the mission's state. For
 * a claimable mission, the popup's OK runs RequestMissionReward, which ends in
 * ResponseMissionReward or RestoreClaim. The row can be bound to another mission while a timer or
 * request is pending, so those callbacks hold the mission itself and redraw only while the row
 * still shows it.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>One row of the missions list: the mission's name and progress, its two rewards and its state.</summary>
public sealed class MissionItem : MonoBase, ILayout
{
    MissionInfo? m_Data;
    SceneObject m_CompleteBlind = null!;
    Label m_Title = null!;
    Label m_Info = null!;
    /// <summary>
    /// Layout makes two cards; DisplayMissionItem fills them by the same index as the mission's
    /// ItemIDs and ItemsCount.
    /// </summary>
    RewardCard[] m_RewardCards = [];

    /// <summary>By <see cref="eMissionState"/>.</summary>
    SceneObject[] m_States = [];

    public MissionInfo? Data => m_Data;

    public void DisplayMissionItem(MissionInfo? mission)
    {
        m_Data = mission;
        // Hides the row both for null, which the list passes for an index outside its range, and
        // for UID 0, which marks a mission without a table row.
        if (mission is not { UID: > 0 })
        {
            Object.Deactivate();
            return;
        }
        Object.Activate();
        m_Title.Text = mission.MissionName;
        m_Info.Text = $"{mission.Description}  {FindCount().Unbroken()}";
        // Bounded by both the reward limit and the cards built; a missing list entry comes through
        // as id 0 and count 0 instead of throwing.
        for (int i = 0; i < Defines.MaxMissionReward && i < m_RewardCards.Length; i++)
            m_RewardCards[i]
                .UpdateInformation(mission.ItemIDs.ElementAtOrDefault(i), mission.ItemsCount.ElementAtOrDefault(i));
        DisplayState();
    }

    /// <summary>
    /// An ordinary mission with 3 of 5 done gives "( 3 / 5 )". One whose type group is in
    /// ExceptionTypes ignores its real counts and gives "( 0 / 1 )" while ongoing, "( 1 / 1 )" in
    /// any other state.
    /// </summary>
    public string FindCount()
    {
        if (m_Data is not { } mission)
            return "";
        if (CheckExceptionTypes(mission.Data?.TypeGroup ?? 0))
            return mission.State == eMissionState.OnGoing ? "( 0 / 1 )" : "( 1 / 1 )";
        return string.Format(CultureInfo.InvariantCulture, "( {0} / {1} )", mission.CurrentCount, mission.NeedCount);
    }

    /// <summary>
    /// Without a live MissionScene the comparison with true yields false, so the real counts are
    /// shown.
    /// </summary>
    public static bool CheckExceptionTypes(int typeGroup) =>
        MissionScene.Instance?.ExceptionTypes.Contains(typeGroup) == true;

    public void OnClickItem()
    {
        if (MissionScene.Instance is not { CanClick: true } scene || m_Data is not { } mission)
            return;
        // Starts the click block before any popup opens, so a quick second tap on this or another
        // row is dropped by the CanClick check above.
        scene.RegisterClick(mission.ID);
        MissionPopupInfo info;
        switch (mission.State)
        {
            // Show, at the end of this method, copies CompleteWait into the popup's info before
            // the 0.1 second timer can fire.
            case eMissionState.CompleteWait:
                info = new(mission, eMissionPopupType.Item, eMissionPopupButtonType.Single, RequestMissionReward, true);
                // The popup has taken the state already, so the row may show the claim at once.
                MonoManager.Instance.Action(
                    0.1f,
                    () =>
                    {
                        // Changes the shared mission object even when the row has moved on, so a
                        // list rebuilt from the same objects sorts and filters it as taken.
                        mission.State = eMissionState.Complete;
                        if (m_Data == mission)
                            DisplayState();
                    }
                );
                break;
            // Must stay above the plain OnGoing case, which would otherwise take the missions with
            // a link and leave them without the button that leads there.
            case eMissionState.OnGoing when mission.HasLink:
                info = new(
                    mission,
                    eMissionPopupType.Info,
                    eMissionPopupButtonType.Multi,
                    mission.ShortcutAction,
                    false
                );
                break;
            case eMissionState.OnGoing:
                info = new(mission, eMissionPopupType.Info, eMissionPopupButtonType.Single, null, false);
                break;
            case eMissionState.Complete:
                return;
            default:
                info = new(mission, eMissionPopupType.Item, eMissionPopupButtonType.Single, null, false);
                break;
        }
        MissionPopup.Show(info);
    }

    public void RequestMissionReward()
    {
        if (m_Data is not { } mission)
            return;
        // The request takes signed ids, so the 64 bits are reinterpreted, not converted by value:
        // ulong.MaxValue is sent as -1. A checked cast would throw for uids above long.MaxValue.
        MissionManager.RequestMissionReward(
            [unchecked((long)mission.UID)],
            () => ResponseMissionReward(mission),
            () => RestoreClaim(mission)
        );
    }

    /// <summary>
    /// Runs after an accepted claim. Setting Complete again covers the case where the timer in
    /// OnClickItem has not done it yet; ReceiveReward then reloads the whole list from the server.
    /// </summary>
    public void ResponseMissionReward(MissionInfo mission)
    {
        mission.State = eMissionState.Complete;
        if (m_Data == mission)
            DisplayState();
        MissionScene.Instance?.ReceiveReward(mission);
        Lobby.TopMainMenu.UpdateInformation();
    }

    /// <summary>A refused claim leaves the mission claimable, as the server still has it.</summary>
    void RestoreClaim(MissionInfo mission)
    {
        mission.State = eMissionState.CompleteWait;
        if (m_Data == mission)
            DisplayState();
    }

    public void DataLoadFinished() => Object.Activate();

    void DisplayState()
    {
        if (m_Data is not { } mission)
            return;
        // The marks go off first because a recycled row may still show the one of its previous
        // mission.
        m_States.Deactivates();
        m_States.ElementAtOrDefault((int)mission.State).Activate();
        m_CompleteBlind.ApplyActive(mission.State == eMissionState.Complete);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Object.Deactivate();
    }

    public void Layout()
    {
        m_RewardCards = Repeat(2, _ => RewardCard.Make(80).Do(card => card.Collider = false));
        // The order must follow the values of eMissionState, since DisplayState uses the state as
        // the index: CompleteWait 0, OnGoing 1, Complete 2.
        m_States =
        [
            Badge("ui_mission_claim", Palette.Gold).Pulse().Named("CompleteWait").Hidden(),
            Icon("glyph_right", 36).Tint(Palette.Muted).Named("OnGoing").Hidden(),
            Column(0, Icon("glyph_check", 36).Tint(Palette.Good), Caption("ui_mission_done"))
                .Named("Complete")
                .Hidden(),
        ];
        this.Holding(
            Pressable(
                    "MissionItem",
                    Group(
                            ListRow(
                                    Lines(
                                            m_Title = Heading().Align(Anchor.Left),
                                            m_Info = Caption().Wrapped(2).Align(Anchor.Left)
                                        )
                                        .Fill(),
                                    Row(Space.Tiny, m_RewardCards),
                                    Group(m_States).Width(112)
                                )
                                .FillBoth(),
                            m_CompleteBlind = Shade().Cover().Named("CompleteBlind").Hidden()
                        )
                        .FillBoth(),
                    OnClickItem
                )
                .FillBoth()
        );
    }
}
