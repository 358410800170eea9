/*
 * Builds the package shop's widgets and hands them to the scene's other methods through fields.
 * Layout makes four tab buttons, an empty scrolling grid and a hidden empty notice. Afterwards
 * ChangeTap switches the tab marks, and InitList fills the grid with copies of the cell template,
 * so both need Layout to have run.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class PackageShopScene : ILayout
{
    ScrollView m_ScrollView = null!;
    GridLayout m_Grid = null!;
    SceneObject[] m_TapCheckMarks = [];
    SceneObject m_ScrollViewItem = null!;
    /// <summary>
    /// Indexed by the tab's enum value, so the order must follow ePackageShopType: Stigma is 2 and
    /// lists the store rows whose ProductTabs is 23.
    /// </summary>
    readonly int[] m_TapIds = [21, 22, 23, 24];
    SceneObject m_Empty = null!;

    public void Layout()
    {
        // One mark per tab, in the order of the tabs below, because ChangeTap lights the mark
        // whose index equals the enum value.
        var marks = new SceneObject[4];
        (string Name, string Text, Action Click)[] tabs =
        [
            ("ZedazarTab", "ui_package_tab_heroine", OnZedazarTap),
            ("SpecialTab", "ui_package_tab_special", OnSpecialTap),
            ("StigmaTab", "ui_package_tab_stigma", OnStigmaTap),
            ("BasicTab", "ui_package_tab_basic", OnBasicTap),
        ];
        ScreenFrame(
                this,
                "ui_package_title",
                OnBack,
                Row(0, Repeat(4, i => TabButton(tabs[i].Name, tabs[i].Text, tabs[i].Click, out marks[i]).Fill()))
                    .On("ui_well")
                    .Pad(2)
                    .Fill()
                    .Named("Tabs"),
                Group(
                        (
                            m_ScrollView = Scroll(
                                m_Grid = Grid(1).Cells(PackageShopItem.Width, PackageShopItem.Height + 16).Centered()
                            )
                        ).FillBoth(),
                        (m_Empty = EmptyState("ui_package_empty").Hidden().Object)
                    )
                    .FillBoth()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        m_CloseSceneKeyBinding = backKey;
        m_TapCheckMarks = marks;
        // Built apart from the grid as a pattern; InitList copies it only when a tab has more rows
        // than there are cells to reuse.
        m_ScrollViewItem = Build<PackageShopItem>().Named("PackageShopItem").Object;
    }
}
