/*
 * Builds raid mode's screen: a bar of tabs over a group of bodies that all start hidden. Layout
 * fills m_Tabs and m_Bodys, which ClickTap in the other half of the class indexes by eRaidTab to
 * show one pair at a time.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

public sealed partial class RaidModeScene : ILayout
{
    /// <summary>
    /// The order must follow the values of eRaidTab, because ClickTap uses the enum value as the
    /// index of the mark and the body.
    /// </summary>
    static readonly (eRaidTab Tab, string Text, string Icon)[] TabLooks =
    [
        (eRaidTab.Simulation, "ui_raid_tab_simulation", "glyph_play"),
        (eRaidTab.DovuCrash, "ui_raid_tab_dovucrash", "glyph_user"),
        (eRaidTab.Shop, "ui_raid_tab_shop", "glyph_heart"),
    ];

    RaidSimulation m_RaidSimulation = null!;
    RaidDovuCrash m_RaidDovuCrash = null!;
    RaidShop m_RaidShop = null!;
    SceneObject[] m_Tabs = [];
    SceneObject[] m_Bodys = [];

    public void Layout()
    {
        var marks = new SceneObject[TabLooks.Length];
        var buttons = new Button[TabLooks.Length];
        for (int i = 0; i < TabLooks.Length; i++)
        {
            var (tab, text, icon) = TabLooks[i];
            // A copy for each pass: the lambda would otherwise share i, which is 3 once the loop
            // ends, and a click would read past the buttons.
            int index = i;
            buttons[i] = TabButton(tab.ToString(), text, () => OnClickTap(buttons[index].Object), out marks[i], icon);
        }
        m_RaidSimulation = Build<RaidSimulation>();
        m_RaidDovuCrash = Build<RaidDovuCrash>();
        m_RaidShop = Build<RaidShop>();
        // Same order as TabLooks, so that a tab opens its own body.
        SceneObject[] bodies = [m_RaidSimulation.Object, m_RaidDovuCrash.Object, m_RaidShop.Object];
        ScreenFrame(
                this,
                "ui_raid_title",
                OnClickBack,
                TabBar([.. buttons.Select(button => (Piece)button)]),
                Group([.. bodies.Select(body => (Piece)Widget.Of(body).FillBoth().Hidden())]).FillBoth().Named("Bodys")
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/rift"))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
        m_Tabs = marks;
        m_Bodys = bodies;
    }
}
