/*
 * Builds the mission popup's three views and two button rows and keeps their parts in arrays.
 * Display in the other half of the class picks entries by casting an enum to an index, so the
 * order of the entries carries meaning.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class MissionPopup : ILayout
{
    EventCamera m_Camera = null!;

    /// <summary>By <see cref="eMissionPopupType"/>.</summary>
    SceneObject[] m_Types = [];
    /// <summary>
    /// One title and one text per view, at the same index as the view in m_Types.
    /// </summary>
    Label[] m_Title = [];
    Label[] m_Info = [];

    /// <summary>By <see cref="eMissionPopupButtonType"/>.</summary>
    SceneObject[] m_ButtonTypes = [];
    BackKeyBinding[] m_KeyBinding = [];
    RewardCard[] m_RewardCards = [];
    SceneObject m_RewardObject = null!;

    public void Layout()
    {
        m_Title = Repeat(3, _ => Title().Wrapped(2));
        m_Info = Repeat(3, _ => Body(wrap: true));
        m_RewardCards = Repeat(2, _ => Build<RewardCard>());
        // Follows eMissionPopupType: Item 0, Info 1, MoveMission 2. Only the first view holds the
        // reward caption and cards.
        m_Types =
        [
            Column(
                    Space.Medium,
                    m_Title[0],
                    m_Info[0],
                    m_RewardObject = Caption("ui_mission_reward").Object,
                    Row(m_RewardCards)
                )
                .Named("ItemView"),
            Column(Space.Medium, m_Title[1], m_Info[1]).Named("InfoView"),
            Column(Space.Medium, m_Title[2], m_Info[2]).Named("MoveView"),
        ];
        var single = Footer(PrimaryButton("OKButton", "ui_ok", OnClickButtonOK, backKey: true)).Named("Single");
        var multi = Footer(
                SecondaryButton("CancelButton", "ui_cancel", OnClickButtonCancel, backKey: true),
                PrimaryButton("GoButton", "ui_mission_go", OnClickButtonOK)
            )
            .Named("Multi")
            .Hidden();
        m_ButtonTypes = [single, multi];
        PopupFrame(this, out m_Camera, Group(m_Types).Fill(), single, multi);
        // Searches inactive objects too, because the Multi row is hidden by now and its binding
        // would otherwise be missed. Index 0 is the OK button's key, index 1 the Cancel button's.
        m_KeyBinding = [.. m_ButtonTypes.Select(row => row.GetInChildren<BackKeyBinding>(includeInactive: true)!)];
    }
}
