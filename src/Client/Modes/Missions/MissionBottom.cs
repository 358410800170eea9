/*
 * Draws the bar under the missions list and claims the reward of the mission it holds. Layout
 * builds a daily and an achievement face over one background, and Display switches between them.
 * Init stores the mission and fills its cards and state mark; a click goes through OnClickItem to
 * MissionPopup, which is handed RequestMissionReward when a reward waits, and
 * ResponseMissionReward then marks the mission complete. Layout must run before the display
 * methods, and Scene must be set before the achievement switch is clicked.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>
/// The bar under the missions list: on the daily tab the mission of all dailies with the day's gauge, on the
/// achievement tab the switch that lists rewarded achievements.
/// </summary>
public sealed class MissionBottom : Script, ILayout
{
    /// <summary>The type group of the mission of all dailies, whose count is the dailies claimed.</summary>
    public const int DailiesClaimedGroup = 7;

    /// <summary>How far the background slides down on the achievement tab, whose switch needs half the bar.</summary>
    public const float BGPosY = -74;

    const float BarWidth = 672;
    const float BarHeight = 136;

    MissionInfo? m_Info;

    /// <summary>By <see cref="eMissionType"/>.</summary>
    SceneObject[] m_TypeObjects = [];
    ProgressBar m_ProgressBar = null!;
    Label m_ProgressText = null!;
    RewardCard[] m_RewardCards = [];

    /// <summary>By <see cref="eMissionState"/>.</summary>
    SceneObject[] m_States = [];
    SceneObject m_CheckMark = null!;
    PositionTween m_BG = null!;

    public MissionScene Scene { get; set; } = null!;

    public void Init(MissionInfo mission)
    {
        m_Info = mission;
        // Bounded by the cards built as well as by the constant. A slot past the mission's items
        // gets default values, which overwrite what an earlier mission left there.
        for (int i = 0; i < Defines.MaxMissionReward && i < m_RewardCards.Length; i++)
            m_RewardCards[i]
                .UpdateInformation(mission.ItemIDs.ElementAtOrDefault(i), mission.ItemsCount.ElementAtOrDefault(i));
        DisplayState();
    }

    /// <summary>
    /// Has to be called again after State changes, as ResponseMissionReward does. The marks are
    /// turned off first so that one remains.
    /// </summary>
    public void DisplayState()
    {
        m_States.Deactivates();
        if (m_Info is { } mission)
            m_States.ElementAtOrDefault((int)mission.State).Activate();
    }

    public void Display(eMissionType tab)
    {
        m_TypeObjects.Deactivates();
        var shown = m_TypeObjects[(int)tab];
        shown.Activate();
        shown.ResetTweenAndPlay();
        var daily = tab == eMissionType.Daily;
        // On the daily tab the background rises from -74 to 0, on the achievement tab it sinks
        // from 0 to -74. Both ends are set before Restart plays the tween.
        m_BG.From = new Vector3(0, daily ? BGPosY : 0, 0);
        m_BG.To = new Vector3(0, daily ? 0 : BGPosY, 0);
        m_BG.Restart();
    }

    /// <summary>With no daily mission listed the gauge stands empty.</summary>
    public void DisplayGauge(int current, int max)
    {
        var progress = max > 0 ? (float)current / max : 0f;
        m_ProgressBar.Value = progress;
        // Halves round to the even number: 5 of 8 is 62.5 and reads 62%, 7 of 8 is 87.5 and reads
        // 88%. The bar keeps the unrounded value.
        m_ProgressText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}%",
            (int)Math.Round(progress * 100, MidpointRounding.ToEven)
        );
    }

    public void DisplayCheckMark(bool show) => m_CheckMark.ApplyActive(show);

    public void OnClickItem()
    {
        if (m_Info is not { } mission)
            return;
        // Only a mission in CompleteWait hands the popup RequestMissionReward as its action; a
        // claimed one opens no popup, and the other states open one without an action.
        MissionPopupInfo? info = mission.State switch
        {
            eMissionState.CompleteWait => new(
                mission,
                eMissionPopupType.Item,
                eMissionPopupButtonType.Single,
                RequestMissionReward,
                true
            ),
            eMissionState.Complete => null,
            eMissionState.OnGoing => new(mission, eMissionPopupType.Info, eMissionPopupButtonType.Single, null, false),
            _ => new(mission, eMissionPopupType.Item, eMissionPopupButtonType.Single, null, false),
        };
        if (info is not null)
            MissionPopup.Show(info);
    }

    public void RequestMissionReward()
    {
        // unchecked keeps the UID's bits: a value above long.MaxValue turns negative and does not
        // throw in a checked context.
        if (m_Info is { } mission)
            MissionManager.RequestMissionReward([unchecked((long)mission.UID)], ResponseMissionReward);
    }

    public void ResponseMissionReward()
    {
        // Set before DisplayState, which picks the mark from the mission's State.
        if (m_Info is { } mission)
            mission.State = eMissionState.Complete;
        DisplayState();
        Lobby.TopMainMenu.UpdateInformation();
    }

    public void Layout()
    {
        // With their own colliders off, the cards leave the press to the daily button they lie in.
        m_RewardCards = Repeat(2, _ => RewardCard.Make(80).Do(card => card.Collider = false));
        // DisplayState indexes this by the state's number, so the order here must match
        // eMissionState.
        m_States =
        [
            Badge("ui_mission_claim", Palette.Gold).Pulse().Named("CompleteWait").Hidden(),
            Icon("glyph_lock", 36).Tint(Palette.Muted).Named("OnGoing").Hidden(),
            Column(0, Icon("glyph_check", 36).Tint(Palette.Good), Caption("ui_mission_done"))
                .Named("Complete")
                .Hidden(),
        ];
        m_ProgressBar = Gauge(Palette.Gold, 18);
        var daily = Pressable(
                "DailyCompleteButton",
                Row(
                        Space.Small,
                        Lines(
                                Heading("mission_daily_all_name").Align(Anchor.Left),
                                Row(Space.Small, m_ProgressBar.Fill(), m_ProgressText = Number("0%").Width(76)).Fill()
                            )
                            .Fill(),
                        Row(Space.Tiny, m_RewardCards),
                        Group(m_States).Width(120)
                    )
                    .Fill(),
                OnClickItem
            )
            .Fill()
            .FadeIn(0.2f)
            .Named("DailyBottom");
        // The lambda reads Scene at the click; a method group would read it while the layout is
        // built, when it may not be set yet.
        var achieve = Pressable(
                "CompleteAchieveHideButton",
                Row(
                    Space.Small,
                    Group(Image("ui_box"), m_CheckMark = Icon("glyph_check", 36).Tint(Palette.Gold).Hidden())
                        .Size(48, 48),
                    Body("ui_mission_show_rewarded")
                ),
                () => Scene.OnClickCompleteAchieveHide()
            )
            .FadeIn(0.2f)
            .Offset(0, BGPosY * 0.75f)
            .Named("AchieveBottom");
        // Display indexes this by the tab's number, so the order must match eMissionType.
        m_TypeObjects = [daily.Object, achieve.Object];
        var background = Image("ui_panel").Size(BarWidth, BarHeight).At(0, 0).Named("BG");
        m_BG = background.Object.Add(new PositionTween { Duration = 0.25f, Ease = Ease.OutCubic });
        this.Holding(
            Group(background, Group(daily, achieve.Hidden()).Fill().Pad(Space.Large, 20))
                .Size(BarWidth, BarHeight)
                .Named("Bottom")
        );
    }
}
