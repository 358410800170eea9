/*
 * Builds the growth event popup: a row of tabs, the picture of the chosen event, a recycling list
 * of task rows, the set's reward bar and a close button. Tabs and pictures are made for a fixed
 * number of slots and start hidden; DisplayTab and SelectTab later reveal those that have an
 * event. The task rows are collected at the end and linked to this popup, so that they can send
 * their claims through it.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class GrowthEventPopupScene : ILayout
{
    /// <summary>The tabs that the popup has room for.</summary>
    const int TabSlots = 3;

    const int RowHeight = 150;

    EventCamera m_Camera = null!;
    /// <summary>
    /// The arrays from here to m_TextureDisplayers have TabSlots entries each and run in parallel:
    /// index i is the same tab in all of them, and the same event in m_GrowthTabList.
    /// </summary>
    SceneObject[] m_TabObjs = [];
    Label[] m_TapName = [];
    Label[] m_TapNameShadow = [];
    SceneObject[] m_TapNewMarks = [];
    SceneObject[] m_TapSelectMarks = [];
    ProgressBar[] m_TapSlider = [];
    UITextureDisplayer[] m_TextureDisplayers = [];
    ScrollView m_ScrollView = null!;
    CustomUIWrapContent m_WrapContent = null!;
    GrowthEventItem[] m_GrowthEventItems = [];
    SceneObject m_Bottom = null!;
    ProgressBar m_BottomSlider = null!;
    RewardCard m_RewardCard = null!;
    /// <summary>
    /// Lies over the reward card while the set's reward can't be claimed, either because the set is
    /// still under way or because it was already paid.
    /// </summary>
    SceneObject m_Blind = null!;
    Label m_TextReward = null!;
    Label m_TextPercent = null!;

    public void Layout()
    {
        (m_TabObjs, m_TapName, m_TapNameShadow) = (new SceneObject[TabSlots], new Label[TabSlots], new Label[TabSlots]);
        (m_TapNewMarks, m_TapSelectMarks, m_TapSlider) = (
            new SceneObject[TabSlots],
            new SceneObject[TabSlots],
            new ProgressBar[TabSlots]
        );
        m_TextureDisplayers = new UITextureDisplayer[TabSlots];
        var tabs = new Piece[TabSlots];
        var pictures = new Piece[TabSlots];
        for (int i = 0; i < TabSlots; i++)
        {
            // The tap handler needs its own copy, because the loop variable is shared by all the
            // handlers and would be 3 by the time of a tap, past the last slot. The handler reads
            // m_TabObjs only when tapped, as the entry is filled at the end of this same
            // statement.
            int index = i;
            tabs[i] = Group(
                    Pressable(
                        $"GrowthTab{i + 1}",
                        Group(
                                Image("ui_panel").Cover(),
                                // The face of a chosen tab, as the kit's tabs show it.
                                Image("ui_tab").Cover().Named("Select").As(out m_TapSelectMarks[i]).Hidden(),
                                Column(
                                    2,
                                    Group(
                                        m_TapNameShadow[i] = Caption().Tint(Palette.Ground).Hidden(),
                                        m_TapName[i] = Caption().Bold().Outlined()
                                    ),
                                    m_TapSlider[i] = Gauge(Palette.Gold, 8).Width(150)
                                )
                            )
                            .Size(196, 72),
                        () => OnClickTab(m_TabObjs[index])
                    ),
                    NewDot().As(out m_TapNewMarks[i]).Hidden()
                )
                .Size(196, 72)
                .Named($"Tab{i + 1}")
                .As(out m_TabObjs[i])
                .Hidden();
            // The displayer sits on the picture's own object, so SelectTab can show or hide the
            // picture through it. The pictures share one place, and a single one is active at a
            // time.
            var art = Art(fit: ImageFit.Cover).Size(592, 184).Named($"Picture{i + 1}");
            m_TextureDisplayers[i] = art.Object.Add(new UITextureDisplayer());
            pictures[i] = Widget.Of(art.Object).Hidden();
        }
        // The bar's reward card has its collider off, so a tap on it counts as a tap on the bar,
        // and OnClickReward decides between claiming and opening the card.
        PopupFrame(
                this,
                out m_Camera,
                "ui_growth_event",
                Row(6, tabs),
                CardFrame(600, 192, Group(pictures)),
                RecyclingRows(out m_WrapContent, RowHeight, () => Build<GrowthEventItem>()).As(out m_ScrollView),
                Pressable(
                        "SetReward",
                        Row(
                                Lines(
                                        m_TextReward = Heading().Align(Anchor.Left),
                                        Row(
                                                m_BottomSlider = Gauge(Palette.Gold, 18).Width(340),
                                                m_TextPercent = Number("0%")
                                            )
                                            .Align(Anchor.Left)
                                    )
                                    .Fill(),
                                Group(
                                    m_RewardCard = RewardCard.Make(96).Do(card => card.Collider = false),
                                    Shade(Icon("glyph_lock", 32)).Named("Blind").As(out m_Blind)
                                )
                            )
                            .On("ui_panel")
                            .Pad(12, 8)
                            .Fill(),
                        OnClickReward
                    )
                    .Fill()
                    .As(out m_Bottom),
                Footer(PrimaryButton("CloseButton", "ui_close", OnClickCloseButton, backKey: true))
            )
            .Width(680)
            .Height(1160);
        // This has to follow PopupFrame, whose arguments create the wrap content and its rows.
        // Inactive rows are included, since DelayUpdateScroll later activates every row from this
        // array.
        m_GrowthEventItems =
        [
            .. m_WrapContent.Object.Children.Select(row => row.GetInChildren<GrowthEventItem>(includeInactive: true)!),
        ];
        // A row sends its claim through this reference, and without it a tap on a finished task
        // would do nothing.
        foreach (var item in m_GrowthEventItems)
            item.m_GrowthEventPopup = this;
    }
}
