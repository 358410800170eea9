/*
 * Builds the gallery's widgets: a frame with a tab bar, five pages, a footer and a status chip.
 * Layout calls one builder per page and keeps the results in _pages, where ShowPage switches them
 * by index. The builders also fill the fields that the other half of the class works with, so they
 * all run at once, hidden pages included, before OnFirstFrame puts data into the list, the chat
 * and the carousel. Most callbacks report through Say, which writes to the status label.
 */
using Quillane.Engine.Sequences;

namespace Quillane.TestScenes.Gallery;

public sealed partial class GalleryScene
{
    /// <summary>
    /// The order must match that of _pages in Layout, because a tab passes its own index to
    /// ShowPage. A name added here needs a page at the same place.
    /// </summary>
    static readonly string[] s_tabs = ["Controls", "Cards", "Ranking", "Text", "Stage"];
    /// <summary>
    /// Indexed by grade - 1, so the six entries limit ItemCard to grades 1 to 6.
    /// </summary>
    static readonly string[] s_items = ["gold_pile", "energy", "gem", "sword_3", "summon_character", "chest"];
    /// <summary>
    /// Cards makes nine menu buttons and indexes this array with each number, so a shorter array
    /// would throw. An entry becomes part of an icon name: "story" gives "menu_story".
    /// </summary>
    static readonly string[] s_menus =
    [
        "story",
        "battle",
        "heroines",
        "summon",
        "shop",
        "mail",
        "arena",
        "raid",
        "abyss",
    ];
    /// <summary>
    /// Used twice: as portrait names in the ranking, where the names repeat after the last, and as
    /// the ends of the carousel's texture paths, such as "CoverFlow/cover_jorra". A new name needs
    /// both pictures.
    /// </summary>
    static readonly string[] s_heroines = ["jorra", "kavi", "velmira", "tessumi", "rosavelle", "gadda", "ilvessa"];

    /// <summary>
    /// Only the first page starts visible, which agrees with the first tab. The status label is
    /// created in WithTools, after all the pages are built, so nothing may call Say while a page is
    /// being built: _status is still null then.
    /// </summary>
    public void Layout() =>
        ScreenFrame(
                this,
                "Gallery",
                () => Say("Went back"),
                TabBar(Repeat(s_tabs.Length, i => Tab($"{s_tabs[i]}Tab", s_tabs[i], () => ShowPage(i)))),
                Group(_pages = [Controls(), Cards().Hidden(), Ranking().Hidden(), Texts().Hidden(), Stage().Hidden()]),
                Footer(
                    SecondaryButton("ResetButton", "Reset", () => Say("Ready")),
                    PrimaryButton("PopupButton", "Open popup", OpenPopup)
                )
            )
            .WithTools(Chip(_status = Caption("Ready")), IconButton("HelpButton", "glyph_help", () => Say("Helped")));

    /// <summary>
    /// Takes a grade from 1 to 6; any other is outside s_items and throws. Grade 6 shows the chest,
    /// the amount x30 and five stars, since the stars stop at 5 while the edge colour still follows
    /// the full grade.
    /// </summary>
    internal static Sprite ItemCard(int grade) =>
        CardFrame(
                148,
                148,
                out var edge,
                Icon(s_items[grade - 1], 104),
                Stars(Math.Min(grade, 5), 24).Pin(Anchor.Bottom, 0, 8),
                Number($"x{grade * 5}").FontSize(TypeSize.Caption).Outlined().Pin(Anchor.TopRight, 12, 6)
            )
            .Do(_ => edge.Color = Palette.OfGrade(grade));

    /// <summary>
    /// The slider gets its first value with notify off, because its callback reads _volume and
    /// writes the status, and neither field is assigned at that moment. The drop-down's callback
    /// likewise reads _order only once the user picks something. The stepper hands out its label as
    /// _amount, which Count both reads and rewrites.
    /// </summary>
    Widget Controls() =>
        Group(
            ScrollColumn(
                Section("Buttons"),
                Footer(
                    SecondaryButton("PlainButton", "Details", () => Say("Clicked")).OnLongPress(() => Say("Held")),
                    DangerButton("SellButton", "Sell", icon: "glyph_trash"),
                    PrimaryButton("LockedButton", "Locked", () => Say("Unlocked"), icon: "glyph_lock")
                        .Do(button => button.IsEnabled = false)
                ),
                Row(
                    12,
                    SmallButton("GoButton", "Go"),
                    SmallButton("RewardButton", "Reward", primary: true).Holding(NewDot()),
                    Spacer(),
                    IconButton("GearButton", "glyph_gear"),
                    IconButton("FilterButton", "glyph_filter"),
                    _order = DropDownList(
                        "OrderList",
                        () => Say($"By {_order.Value}"),
                        "Level",
                        "Grade",
                        "Power",
                        "Newest"
                    )
                ),
                Section("Options"),
                Card(
                    StatRow(
                        "Music",
                        _volume = SliderBar("VolumeSlider", () => Say($"Volume {_volume.Value:0.0}"))
                            .Width(380)
                            .Do(slider => slider.Set(0.6f, notify: false))
                    ),
                    Divider(),
                    StatRow(
                        "Skill cut-ins",
                        Switch("CutInSwitch", () => Say($"Cut-ins {Toggle.Current!.Value}")).Checked()
                    ),
                    StatRow("Save power", Switch("PowerSwitch")),
                    Divider(),
                    Row(
                        RadioButton("Low", "Low"),
                        RadioButton("High", "High").Checked(),
                        Spacer(),
                        CheckBox("AskBox", "Ask first").Checked()
                    ),
                    StatRow("Amount", Stepper(out _amount, () => Count(-1), () => Count(1)))
                ),
                Section("Progress"),
                Card(
                    StatRow("Level 24", Caption("1,840 / 2,600")),
                    Gauge().Do(gauge => gauge.Value = 0.7f),
                    Gauge(Palette.Warning, 28, Number("42%").FontSize(TypeSize.Caption).Outlined())
                        .Do(gauge => gauge.Value = 0.42f),
                    StatRow(
                        "Attack",
                        Number("1,204"),
                        Icon("glyph_arrow", 24).Tint(Palette.Muted),
                        Number("1,388").Tint(Palette.Good)
                    )
                ),
                PrimaryButton("SummonButton", "Summon")
                    .Holding(PriceTag("gem", out var price).Do(_ => price.Text = "300"))
            )
        );

    /// <summary>
    /// Eight cards run through the six grades and start again, so cards 6 and 7 have grades 1 and
    /// 2. The switch picks an overlay by position, not by grade: 1 is selected, 2 is new, 6 and 7
    /// are shaded with a lock, and the rest get null. Clicks report the position counted from zero.
    /// </summary>
    Widget Cards() =>
        Column(
            Section("Inventory", Caption("8 / 120")),
            Grid(
                4,
                Repeat(
                    8,
                    i =>
                        ItemCard(i % 6 + 1)
                            .Holding(
                                i switch
                                {
                                    1 => Selection(),
                                    2 => Badge("NEW").Pin(Anchor.TopLeft, -4, -4),
                                    6 => Shade(SocketLock(48).Do(socket => socket.Show("Lv. 25"))),
                                    7 => Shade(Icon("glyph_lock"), Caption("Lv. 30")),
                                    _ => null,
                                }
                            )
                            .OnClick(() => Say($"Item {i}"))
                )
            ),
            Row(
                Badge("EVENT", Palette.Gold),
                Badge("BEST", Palette.Accent),
                Stars(5, showEmpty: true).Do(stars => stars.Count = 3),
                Spacer(),
                PriceTag("gold", out _),
                Icon("ui_ring", 44).Tint(Palette.Accent).Radial().Do(ring => ring.FillAmount = 0.7f),
                Spinner(44)
            ),
            ScrollRow(
                    Repeat(
                        9,
                        i =>
                            Card(MenuButton($"Menu{i}", $"menu_{s_menus[i]}", $"Menu {i + 1}"))
                                .Pad(Space.Small)
                                .Width(140)
                    )
                )
                .Named("MenuStrip"),
            Well(EmptyState("No stigmas yet. Clear a bonus stage to find some.")).FillHeight()
        );

    /// <summary>
    /// Rows are built by the second argument and filled by the third, which may give the same row
    /// another index later. Chosen is therefore set once and receives the rank from the row itself.
    /// Index 7 shows rank 8 with the first portrait again, as there are seven names. The number of
    /// rows comes from SetCount in OnFirstFrame.
    /// </summary>
    Widget Ranking() =>
        Group(
            _ranking = RecyclingRows(
                116,
                () => Build<RankRow>().Do(row => row.Chosen = rank => Say($"Rank {rank}")),
                (row, i) => row.Show(i + 1, s_heroines[i % s_heroines.Length])
            )
        );

    /// <summary>
    /// The paragraph's click handler looks up the link under the pointer at the time of the click.
    /// The input field and the send button share Send, so both ways of sending add the same line
    /// and empty the field.
    /// </summary>
    Widget Texts() =>
        Column(
            Headline("VICTORY").Holding(Glow(Palette.Gold.WithAlpha(0.35f), 360)),
            Card(
                Heading("Markup and wrapping"),
                Paragraph(
                        "[FF5D73]Coral[-], [38D6FF]cyan[-], [b]bold[/b], [i]slanted[/i], [80]faint[FF] and a [url=academy][u]link[/u][/url] ★ share one paragraph, which wraps by itself."
                    )
                    .Do(text => text.OnClick(() => Say($"Link {text.LinkAt(WidgetInput.Position)}"))),
                Caption("Broken [ZZ] markup [FF00 stays as it is[-][-].", wrap: true),
                Row(
                    Well(Body("This line shrinks until it fits")),
                    Well(Body("Unbreakablewordwithnoendinsight", wrap: true))
                )
            ),
            Bubble(
                Paragraph("Commander, the squad is ready whenever you are.").Tint(Palette.Ink).With(new Typewriter())
            ),
            TextLog(out _chat),
            Row(
                _name = InputField("ChatField", "Say something", limit: 60, Send),
                IconButton("SendButton", "glyph_send", Send, 72)
            )
        );

    Widget Stage()
    {
        // The resting x of -130 is also where the entrance below ends; change both together, or
        // the figure will rest elsewhere after playing.
        var figure = IllustrationSamples.Figure("jorra_basic_normal");
        (figure.LocalScale, figure.LocalPosition) = (new(0.8f), new(-130, -250, 0));
        var line = Bubble(Body("Reporting for duty!").Tint(Palette.Ink))
            .Pin(Anchor.TopRight, Space.Large, 64)
            .PopIn()
            .Hidden();
        // The bubble is switched off at 0, so a replay also starts without it, and on again at
        // 0.6, when the slide ends. The slide moves only x, from -560 to -130: a share of 0.5
        // gives -345.
        var entrance = new CutScene()
            .At(0, line, new ActivateEvent(false))
            .At(
                0,
                null,
                new BlendEvent(share => figure.LocalPosition = new(float.Lerp(-560, -130, share), -250, 0)),
                0.6f
            )
            .At(0.6f, line, new ActivateEvent(true));
        entrance.Finished += _ => Say("Scene over");
        // The carousel has no covers yet; OnFirstFrame sets their count and textures. The cut
        // scene is attached to the clipped area that holds the figure, the bubble and its play
        // button.
        return Column(
            _carousel = CoverFlow(240, 372),
            Clipped(
                    Backdrop("Image/backdrop_sky"),
                    figure,
                    line,
                    SmallButton("PlayButton", "Play", entrance.Play, icon: "glyph_play")
                        .Pin(Anchor.BottomRight, Space.Large, Space.Large)
                )
                .FillBoth()
                .With(entrance)
        );
    }
}
