/*
 * Builds the tester panel for a lobby and wires it to a new MainCheat: a header row above a
 * drop-down list of buttons, each calling one of the component's OnClick methods. Panel fills the
 * component's label, arrow, lock and list fields while it composes the widgets, and the
 * component's OnStart relies on them being set. It hands the component back through the out
 * parameter and returns the widget.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace QuillaneGames;

public sealed partial class MainCheat
{
    const float ListWidth = 300;

    /// <summary>
    /// The panel under the hot times: who is playing, the variant, the love level and the arrow, with the switches in
    /// a list that drops from it. The component itself goes on the lobby.
    /// </summary>
    public static Widget Panel(MainScene lobby, out MainCheat cheat)
    {
        var panel = new MainCheat { m_MainScene = lobby };
        cheat = panel;
        SceneObject Arrow(string glyph, bool shown) =>
            (shown ? Icon(glyph, 28) : Icon(glyph, 28).Hidden()).Tint(Palette.Accent).Object;
        // The order matters: OnClickDropdownArrowCheat shows index 1 while the list is open and
        // index 0 while it is closed. The panel starts closed, so only the down arrow begins
        // visible.
        panel.m_DropdownArrowsCheat = [Arrow("glyph_down", true), Arrow("glyph_up", false)];

        // The width leaves Space.Small free on either side of the 300 wide list.
        Button Switch(string name, string text, Action onClick) =>
            SmallButton(name, text, onClick).Width(ListWidth - 2 * Space.Small);
        var levelLock = Icon("glyph_lock", 24)
            .Tint(Palette.Warning)
            .Named("QALevelLock")
            .Pin(Anchor.Right, Space.Small);
        // Kept so that OnClickOpenStage can hide the lock once the stages are open.
        panel.m_LevelLock = levelLock.Object;

        var list = MenuPanel(
                Space.Tiny,
                Switch("QAForceKillButton", "Kill enemies", panel.OnClickForceKillEnemies),
                Switch("QACoolTimeButton", "Reset cool time", panel.OnClickCreateSkillCoolTime),
                Switch("QAOpenStageButton", "Open stages", panel.OnClickOpenStage).Holding(levelLock),
                Switch("QAVariantButton", "Next variant", panel.OnClickChangeOption),
                Switch("QALoveButton", "Love +10", panel.OnClickAttractLevelup),
                Switch("QAGoldButton", "Gold +50000", panel.OnClickCreateCoin),
                Switch("QAErrorReportButton", "Error report", panel.OnClickErrorReport),
                Switch("QABundleReportButton", "Bundle report", panel.OnClickAssetBundlesReport),
                Switch("QARaidOccurButton", "Raid occur", panel.OnClickRaidOccur)
            )
            .Width(ListWidth)
            .SlideIn(0, 32, 0.2f)
            .Named("QAList")
            .Hidden();
        // Looked up after SlideIn, which gives the list its tween; a list built without the slide
        // would fail only later, when the tween is first used.
        panel.m_DropdownListCheat = list.Object.Get<OffsetTween>()!;

        var root = Column(
                Space.Tiny,
                Row(
                        Space.Small,
                        Caption("QA").Bold().Tint(Palette.Warning),
                        panel.m_UserName = Number().Named("QAUserName"),
                        panel.m_OptionText = Caption().Named("QAVariant"),
                        panel.m_CheatLoveLevel = Caption("Attract LV\n-").Named("QALoveLevel"),
                        IconButton("QAArrow", "glyph_list", panel.OnClickDropdownArrowCheat)
                            .Holding([
                                .. panel.m_DropdownArrowsCheat.Select(arrow =>
                                    (Piece)Widget.Of(arrow).Pin(Anchor.Bottom, 0, -14)
                                ),
                            ])
                    )
                    .On("ui_panel")
                    .Pad(Space.Medium, Space.Tiny),
                list
            )
            .Named("QAPanel")
            .Anchor(Anchor.Top, 0, Space.TopBar + Space.Medium + 96);
        // OnStart switches this whole column on or off, list included.
        panel.m_Root = root.Object;
        return root;
    }
}
