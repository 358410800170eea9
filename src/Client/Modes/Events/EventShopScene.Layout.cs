/*
 * Builds the event shop's screen: the guide and her speech bubble on top, then the period and
 * coins, the tab bar and the three tab bodies laid over one another. Layout leaves its pieces in
 * fields that the other half of the class switches and fills, so it has to run before OperateData
 * or ClickTap. Tab marks and bodies are kept in arrays indexed by the tab's enum value, and the
 * screen starts with Summons showing.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class EventShopScene : ILayout
{
    /// <summary>
    /// The order must follow the values of eEventShopTab, because ClickTap uses the tab's number to
    /// index the marks made from this table.
    /// </summary>
    static readonly (eEventShopTab Tab, string Text, string Icon)[] TabLooks =
    [
        (eEventShopTab.Summons, "event_tab_summons", "glyph_heart"),
        (eEventShopTab.Ranking, "event_tab_ranking", "glyph_crown"),
        (eEventShopTab.Reward, "event_tab_reward", "glyph_star"),
    ];

    SceneObject[] m_Tabs = [];
    SceneObject[] m_Bodys = [];
    EventShopSummons m_Summons = null!;
    EventRank m_Ranking = null!;
    EventReward m_Reward = null!;
    EventShopShop m_Shop = null!;
    EventShopMission m_Mission = null!;
    Label m_PeriodText = null!;
    Label m_EventPeriod = null!;
    Label m_CrystalText = null!;
    SceneObject m_Bubble = null!;
    Label m_BubbleText = null!;
    SceneObject m_Character = null!;
    SceneObject m_CharacterName = null!;
    SceneObject m_EventPoint = null!;
    SceneObject m_PanelTop = null!;

    public void Layout()
    {
        var marks = new SceneObject[TabLooks.Length];
        var buttons = new Button[TabLooks.Length];
        for (int i = 0; i < TabLooks.Length; i++)
        {
            var (tab, text, icon) = TabLooks[i];
            // A copy for the lambda below. The loop variable is shared by the lambdas, and by the
            // time of a click it would be 3, past the end of the buttons.
            int index = i;
            // The enum member's name goes to the button, since OnClickTap parses the object's name
            // back into a tab. The lambda looks the button up at the click, when the array has
            // been filled.
            buttons[i] = TabButton(tab.ToString(), text, () => OnClickTap(buttons[index].Object), out marks[i], icon);
        }
        m_Summons = Build<EventShopSummons>();
        m_Ranking = Build<EventRank>();
        m_Reward = Build<EventReward>();
        // The event has no goods or missions tab of its own; they stay empty and out of sight.
        m_Shop = New("ShopBody", new EventShopShop()).Hidden().Object.Get<EventShopShop>()!;
        m_Mission = New("MissionBody", new EventShopMission()).Hidden().Object.Get<EventShopMission>()!;
        // Same order as the tabs: Summons, Ranking, Reward. The hidden goods and missions bodies
        // are left out, so switching tabs does not touch them.
        SceneObject[] bodies = [m_Summons.Object, m_Ranking.Object, m_Reward.Object];
        // The guide's face, name and bubble are kept separately, so that the Reward tab can hide
        // them while the panel itself stays. The panel's fade from 0 to 1 in 0.3 seconds is played
        // again when the player comes back from that tab.
        var top = Row(
                Space.Small,
                CardFrame(96, 96, Icon("rosavelle@ui_character_icon_1", 88)).As(out m_Character),
                Lines(
                        Caption("char_rosavelle_name").Bold().Tint(Palette.Gold).As(out m_CharacterName),
                        Bubble(m_BubbleText = Body().Tint(Palette.Ink).Wrapped(2).Align(Anchor.Left).Fill())
                            .Fill()
                            .As(out m_Bubble)
                    )
                    .Fill()
            )
            .Fill()
            .Animate(
                new AlphaTween
                {
                    From = 0,
                    To = 1,
                    Duration = 0.3f,
                }
            )
            .Named("PanelTop")
            .As(out m_PanelTop);
        // The coin chip is kept as a piece of its own because only the Summons tab shows it. Its
        // number reads 0 until DisplayInfo finds a coin entry.
        var info = Row(
                Space.Small,
                Lines(m_PeriodText = Caption("Event_period").Bold(), m_EventPeriod = Body()).Fill(),
                Chip(Icon("event_coin", 40), m_CrystalText = Number("0").Tint(Palette.Gold)).As(out m_EventPoint)
            )
            .On("ui_well")
            .Pad(Space.Medium, Space.Small)
            .Fill()
            .Named("Period");
        // Of the bodies only the first starts visible, to match the tab that m_Tab starts with.
        ScreenFrame(
                this,
                "event_shop",
                OnClickBack,
                top,
                info,
                TabBar([.. buttons.Select(button => (Piece)button)]),
                Group([
                        .. bodies.Select(
                            (body, i) =>
                                (Piece)(i == 0 ? Widget.Of(body).FillBoth() : Widget.Of(body).FillBoth().Hidden())
                        ),
                    ])
                    .FillBoth()
                    .Named("Bodys")
            )
            .Do(frame => frame.Backdrop.Texture = TextureLookup("Backdrops/festival"))
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickHome))
            .WithResourceBar()
            .WithBackKey(out var backKey)
            .Do(frame => frame.Root.Named("SceneBase"));
        m_CloseSceneKeyBinding = backKey;
        // Set by hand, because ClickTap returns at once for the tab that is already open and so
        // would not mark Summons at the start.
        marks[0].Active = true;
        // These are the marks on the buttons, not the buttons, so switching them off leaves the
        // tabs pressable.
        m_Tabs = marks;
        m_Bodys = bodies;
    }
}
