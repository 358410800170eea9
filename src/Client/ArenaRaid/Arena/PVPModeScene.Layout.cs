/*
 * Builds the arena screen's tab bar, title and five pages, and keeps the parts that the other half
 * of the class switches and fills. Tabs, highlights and pages are parallel arrays, which ClickTab
 * indexes by the number of an ePVPUIState. All pages start hidden, and ClickTab shows the first
 * one, so Layout must have run before it.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

public sealed partial class PVPModeScene : ILayout
{
    /// <summary>
    /// An entry's position must equal the number of its ePVPUIState, because the highlights are
    /// stored by position and fetched by state.
    /// </summary>
    static readonly (ePVPUIState Tab, string Text, string Icon)[] Tabs =
    [
        (ePVPUIState.Battle, "ui_pvp_tab_battle", "glyph_play"),
        (ePVPUIState.Defense, "ui_pvp_tab_defense", "glyph_user"),
        (ePVPUIState.Rank, "ui_pvp_tab_rank", "glyph_crown"),
        (ePVPUIState.Reward, "ui_pvp_tab_reward", "glyph_star"),
        (ePVPUIState.Shop, "ui_pvp_tab_shop", "glyph_heart"),
    ];

    PVPTitle m_Title = null!;
    PVPBattle m_PVPBattle = null!;
    PVPDefense m_PVPDefense = null!;
    PVPRank m_PVPRank = null!;
    PVPReward m_PVPReward = null!;
    PVPShop m_PVPShop = null!;
    SceneObject[] m_TabHighlights = [];
    SceneObject[] m_Pages = [];

    public PVPTitle Title => m_Title;
    public PVPBattle Battle => m_PVPBattle;
    public PVPShop Shop => m_PVPShop;

    public void Layout()
    {
        var marks = new SceneObject[Tabs.Length];
        var buttons = new Button[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (tab, text, icon) = Tabs[i];
            // A copy for each turn of the loop. The handler runs long after the loop, when i
            // itself has reached Tabs.Length and would point past the last button.
            int index = i;
            buttons[i] = TabButton(ToString(tab), text, () => OnClickTab(buttons[index].Object), out marks[i], icon);
        }
        m_Title = Build<PVPTitle>();
        m_PVPBattle = Build<PVPBattle>();
        m_PVPDefense = Build<PVPDefense>();
        m_PVPRank = Build<PVPRank>();
        m_PVPReward = Build<PVPReward>();
        m_PVPShop = Build<PVPShop>();
        // Same order as Tabs, or a tab would light up over another tab's page.
        Component[] pages = [m_PVPBattle, m_PVPDefense, m_PVPRank, m_PVPReward, m_PVPShop];
        ScreenFrame(
                this,
                "ui_pvp_title",
                OnClickBack,
                m_Title,
                TabBar([.. buttons.Select(button => (Piece)button)]),
                Group([.. pages.Select(page => (Piece)Widget.Of(page.Object).FillBoth().Hidden())])
                    .FillBoth()
                    .Named("Pages")
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/arena"))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
        m_TabHighlights = marks;
        m_Pages = [.. pages.Select(page => page.Object)];
    }
}
