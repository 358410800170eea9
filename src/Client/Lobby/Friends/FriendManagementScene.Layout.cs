/*
 * Builds the friends screen: three tabs, a sort list, one scrolling list and a bottom section per
 * tab. Tabs, marks, new-dots and bottom sections are matched by index through the TabElement
 * array, in the order friends, suggests, standby. Layout creates those elements first, then the
 * tab buttons and Bottom fill in their parts, and the frame puts the pieces together last. The
 * list is a single one shared by the tabs.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class FriendManagementScene : ILayout
{
    /// <summary>By <see cref="eFriendTapType"/>.</summary>
    TabElement[] m_TabElements = [];

    /// <summary>The selected marks of the three tabs.</summary>
    SceneObject m_FriendListTab = null!;
    SceneObject m_SuggestListTab = null!;
    SceneObject m_StandbyListTab = null!;
    ScrollView m_ScrollView = null!;
    FriendUIWrapContent m_WrapContent = null!;
    DropDown m_SortList = null!;

    /// <summary>The order in which a list opens, which none of the sort's entries gives.</summary>
    static string RecentFirst => "ui_friend_sort_recent".FindDescription();

    public void Layout()
    {
        // Filled through the out argument as the tab buttons are built, and read into the three
        // named fields afterwards.
        var marks = new SceneObject[3];
        // Must exist before the tabs and bottoms are built, as both write into these objects.
        m_TabElements = [new(), new(), new()];
        // The three arrays run in parallel, in the order of the tab elements; moving an entry in
        // one means moving it in the others and in bottoms too.
        string[] names = ["FriendListTab", "SuggestListTab", "StandbyListTab"];
        string[] texts = ["ui_friend_tab_friends", "ui_friend_tab_suggests", "ui_friend_tab_standby"];
        Action[] handlers = [OnClickFriendListTab, OnClickSuggestFriendListTab, OnClickStandbyFriendListTab];
        var tabs = Repeat(
            3,
            i =>
            {
                m_TabElements[i].NewMark = NewDot().Hidden();
                return TabButton(names[i], texts[i], handlers[i], out marks[i])
                    .Holding(m_TabElements[i].NewMark)
                    .Fill();
            }
        );
        (m_FriendListTab, m_SuggestListTab, m_StandbyListTab) = (marks[0], marks[1], marks[2]);
        // The friends tab is marked as selected from the start.
        m_FriendListTab.Activate();
        var sort = DropDownList(
            "SortButton",
            ArrangeListItem,
            "ui_friend_sort_level",
            "ui_friend_sort_grade",
            "ui_friend_sort_login"
        );
        m_SortList = sort.Get<DropDown>()!;
        // Sets the caption silently: a notification would run ArrangeListItem while the list it
        // arranges is not built yet, since m_WrapContent is assigned further down.
        m_SortList.Set(RecentFirst, notify: false);
        // Same order as the tab elements, and each section starts hidden, so one has to be
        // activated through its element before its buttons can be used.
        Piece[] bottoms =
        [
            Bottom(
                m_TabElements[0],
                "ui_friend_count_friends",
                SecondaryButton("SummonButton", "ui_friend_summon", OnClickSummon, icon: "glyph_star"),
                PrimaryButton("SendCoinEverybodyButton", "ui_friend_send_all", OnClickSendCoinEverybody)
            ),
            Bottom(
                m_TabElements[1],
                "ui_friend_count_suggests",
                SecondaryButton("SearchButton", "ui_friend_search", OnClickSearchFriend, icon: "glyph_search"),
                PrimaryButton("UpdateListButton", "ui_friend_refresh", OnClickUpdateList, icon: "glyph_refresh")
            ),
            Bottom(
                m_TabElements[2],
                "ui_friend_count_standby",
                PrimaryButton("AcceptAllButton", "ui_friend_accept_all", OnClickAcceptAll)
            ),
        ];
        // The rows are recycled, so one FriendItem shows different friends over time and must be
        // fully rewritten on each use.
        ScreenFrame(
                this,
                "ui_friend_title",
                OnClickBack,
                Row(Space.Tiny, tabs).On("ui_well").Pad(Space.Tiny).Fill().Named("Tabs"),
                Row(Space.Small, Spacer(), Caption("ui_friend_sort"), sort).Fill(),
                RecyclingRows(out m_WrapContent, 156, () => Build<FriendItem>()).As(out m_ScrollView),
                Group(bottoms).Fill()
            )
            .WithTools(IconButton("HomeButton", "glyph_home", OnClickGoMain))
            .WithResourceBar()
            .WithBackKey(out var backKey);
        // Kept so that the scene can reach its back-key binding after the layout is done.
        m_CloseSceneKeyBinding = backKey;
    }

    /// <summary>
    /// Besides returning the section, fills the element with its two count labels, which start at
    /// 0, and with the section's object, through which the tab's section can be shown or hidden.
    /// </summary>
    static Piece Bottom(TabElement element, string title, params ReadOnlySpan<Piece> buttons)
    {
        var section = Column(
                Space.Small,
                Row(
                    Space.Tiny,
                    Body(title).Tint(Palette.Muted),
                    element.PresentCountText = Number("0"),
                    Caption("/"),
                    element.MaxCountText = Number("0")
                ),
                Footer(buttons)
            )
            .Fill()
            .FadeIn(0.2f)
            .Hidden();
        element.BottomSection = section.Object;
        return section;
    }
}
