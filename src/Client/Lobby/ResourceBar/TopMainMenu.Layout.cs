using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Lobby;

public sealed partial class TopMainMenu : ILayout
{
    public void Layout() =>
        this.Holding(
                Solid(Palette.Shade).Cover().Blocks(),
                Image("ui_rule").Fill().Height(RuleHeight).Pin(Anchor.Bottom),
                Row(
                        RowGap,
                        Limiter(),
                        Column(
                                0,
                                Row(
                                        PurseGap,
                                        Purse("EnergyButton", "energy", out m_EnergyText, OnClickEnergyPlusButton)
                                            .Fill(1.08f)
                                            .As(out m_EnergyPurse),
                                        Purse("GoldButton", "gold", out m_GoldText, OnClickGoldPlusButton)
                                            .Fill(1)
                                            .Holding(
                                                m_SoftCoinEffect = Glow(Palette.Gold, 96).Pin(Anchor.Left, -24).Hidden()
                                            ),
                                        Purse("GemButton", "gem", out m_GemText, OnClickGemPlusButton)
                                            .Fill(0.84f)
                                            .Holding(
                                                m_HardCoinEffect = Glow(Palette.Accent, 96)
                                                    .Pin(Anchor.Left, -24)
                                                    .Hidden()
                                            )
                                    )
                                    .Fill()
                                    .As(out m_PurseRow),
                                Row(
                                        Space.Small,
                                        m_EnergyChargeTimeObject = Row(
                                                Space.Tiny,
                                                Icon("glyph_clock", 22).Tint(Palette.Accent),
                                                m_EnergyChargeTimeText = Caption().Tint(Palette.Accent)
                                            )
                                            .Hidden(),
                                        m_NoticeText = Caption()
                                            .Wrapped(1)
                                            .Fill()
                                            .Align(Anchor.Left)
                                            .Do(line => line.MinFontSize = line.FontSize)
                                    )
                                    .Pad(Space.Small, 0)
                                    .Fill()
                                    .Height(NoticeRowHeight)
                                    .As(out m_NoticeRow)
                            )
                            .Fill(),
                        IconButton("ChatButton", "glyph_chat", OnClickChat),
                        IconButton("MailButton", "menu_mail", OnClickMail)
                            .Holding(m_MailNewIcon = NewDot().Offset(-6, -6).Hidden())
                    )
                    // The rule is the bar's foot: the rows are centred over what lies above it.
                    .Pad(Space.Small, 0, Space.Small, RuleHeight)
                    .FillBoth()
                    .As(out m_BarRow)
            )
            .Do(bar => Widget.Of(bar).Size(Screen.Width, Space.TopBar).Pin(Anchor.Top));

    Button Limiter() =>
        Pressable(
            "LimiterButton",
            Row(
                    6,
                    CardFrame(72, 72, m_LimiterIcon = Art(fit: ImageFit.Cover).FillBoth()),
                    Column(
                            0,
                            Row(2, Caption("Lv."), m_LevelText = Number()),
                            m_EXPBar = Gauge(Palette.Gold, 10),
                            m_EXPPercentText = Caption()
                        )
                        // As wide as the highest level needs, so that the purses have the rest.
                        .Width(64)
                )
                .As(out m_LimiterBody),
            OnClickLimiter
        );

    /// <summary>
    /// A field with its amount; the currency's icon hangs over its left end and the plus over its right, so that the
    /// figure has the whole field, seven figures wide, and stands clear of both.
    /// </summary>
    static Button Purse(string name, string icon, out Label amount, Action onClick) =>
        Pressable(
            name,
            Row(0, amount = Number().FontSize(TypeSize.Caption).Fill().Align(Anchor.Center))
                .On("ui_field")
                // Each end keeps the room that its mark takes inside the field, and a gap.
                .Pad(IconSize - IconOverhang + MarkGap, 0, PlusSize - PlusOverhang + MarkGap, 0)
                .Fill()
                .Height(PurseHeight)
                .Holding(
                    Icon(icon, IconSize).Pin(Anchor.Left, -IconOverhang, 0),
                    Icon("ui_circle", PlusSize)
                        .Tint(Palette.Accent)
                        .Holding(Icon("glyph_plus", 14).Tint(Palette.Ground))
                        .Pin(Anchor.Right, -PlusOverhang, 0)
                ),
            onClick
        );

    const float IconSize = 32,
        IconOverhang = 4,
        PlusSize = 20,
        PlusOverhang = 4,
        MarkGap = 5,
        // Two rows of fields, when the energy goes down, keep a margin within the bar: 40 + 44 of its 94 above the
        // rule.
        PurseHeight = 40,
        PurseGap = 12,
        NoticeRowHeight = 30,
        // Two lines of the chat beside a lowered energy take 22 each, as high as the energy's field and a little.
        NoticeLeading = -4,
        RuleHeight = 2,
        RowGap = Space.Tiny;

    /// <summary>What a purse's field keeps beside its figure for its icon and its plus.</summary>
    const float PurseMarks = IconSize - IconOverhang + MarkGap + PlusSize - PlusOverhang + MarkGap;
}

public static class ResourceBarLayout
{
    /// <summary>Puts the resource bar along the top of a screen.</summary>
    public static LayoutFrame WithResourceBar(this LayoutFrame frame) =>
        frame.Do(_ => frame.Root.Holding(Build<TopMainMenu>()));
}
