/*
 * Builds the missions screen: two tabs, a line of words, a recycling list of MissionItem rows and
 * the bottom bar. The fields set here are used by the logic in the other half of the class, which
 * needs Layout to have run before it touches them.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class MissionScene : ILayout
{
    /// <summary>The "Mission" variant of the player's level-up popup.</summary>
    public const string UserLevelUpSceneName = "MissionUserLevelUpPoupup";

    const int RowHeight = 168;

    /// <summary>By <see cref="eMissionType"/>: the tab's selected mark.</summary>
    SceneObject[] m_TabInfos = [];
    /// <summary>
    /// The mark on each tab for a claimable mission, by eMissionType like m_TabInfos.
    /// </summary>
    SceneObject[] m_NewIcons = [];
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    MissionItem[] m_MissionItems = [];
    Label m_WordText = null!;
    SceneObject m_EmptyText = null!;
    MissionBottom m_MissionBottom = null!;
    SoundSource m_AudioSource = null!;
    /// <summary>
    /// Missions of these groups show their progress as 0 or 1 of 1; MissionItem reads the list
    /// through ExceptionTypes.
    /// </summary>
    readonly List<int> m_ExceptionTypes = [MissionBottom.DailiesClaimedGroup];

    public void Layout()
    {
        // Sized before the tabs are made, because TabButton writes each selected mark straight
        // into its element through an out argument. Index 0 is Daily and 1 is Achieve, matching
        // the enum.
        m_TabInfos = new SceneObject[2];
        m_NewIcons = new SceneObject[2];
        var daily = TabButton("DailyTab", "ui_mission_tab_daily", OnClickTabDaily, out m_TabInfos[0]);
        var achieve = TabButton("AchieveTab", "ui_mission_tab_achieve", OnClickTabAchieve, out m_TabInfos[1]);
        m_NewIcons[0] = NewDot().Hidden();
        m_NewIcons[1] = NewDot().Hidden();
        daily.Holding(m_NewIcons[0]);
        achieve.Holding(m_NewIcons[1]);
        // The calls inside the arguments also assign m_WordText, m_WrapContent, m_ScrollView,
        // m_EmptyText and m_MissionBottom. The empty text shares a group with the list, and
        // BuildList shows it when no mission is left to list.
        ScreenFrame(
                this,
                "ui_mission_title",
                OnClickBack,
                Row(Space.Small, daily.Fill(), achieve.Fill()).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs"),
                Row(
                        Space.Small,
                        Icon("glyph_chat", 40).Tint(Palette.Gold),
                        m_WordText = Body().Wrapped(2).Align(Anchor.Left).Fill()
                    )
                    .On("ui_well")
                    .Pad(Space.Medium, Space.Small)
                    .Fill()
                    .Named("Word"),
                Group(
                        RecyclingRows(out m_WrapContent, RowHeight, () => Build<MissionItem>()).As(out m_ScrollView),
                        m_EmptyText = EmptyState("ui_mission_empty").Hidden()
                    )
                    .FillBoth(),
                m_MissionBottom = Build<MissionBottom>().Do(bottom => bottom.Scene = this)
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        // Read only after the frame is built, since m_WrapContent is assigned there and its
        // children are the row objects.
        m_MissionItems = [.. m_WrapContent.Object.Children.Select(row => row.GetInChildren<MissionItem>()!)];
        m_AudioSource = Object.Add(new SoundSource());
    }
}
