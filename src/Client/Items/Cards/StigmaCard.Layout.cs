namespace Quillane.Client.Items;

public sealed partial class StigmaCard : ILayout
{
    const int MostStars = 6;

    Sprite m_StigmaImage = null!;
    Sprite m_StigmaBG = null!;
    SceneObject m_StarRoot = null!;
    SceneObject[] m_Stars = null!;
    Label m_Level = null!;
    SceneObject m_Selected = null!;
    SceneObject m_CardCover = null!;
    SceneObject m_SlotPlus = null!;
    SceneObject m_BlackCover = null!;
    SceneObject m_UseLabel = null!;
    SceneObject m_NewLabel = null!;
    SceneObject m_LockIcon = null!;
    SceneObject m_SellMode = null!;
    SceneObject m_RuleOut = null!;

    public float CardSize { get; init; } = CharacterCard.DefaultSize;

    public static StigmaCard Sized(float size, bool onlyIcon = false)
    {
        var card = New(nameof(StigmaCard), new StigmaCard { CardSize = size, OnlyIconDisplay = onlyIcon });
        card.Layout();
        return card;
    }

    public void Layout()
    {
        var s = CardSize;
        var text = Math.Max(TypeSize.Caption, MathF.Round(s * 0.16f));
        this.Holding(
            CardFrame(
                    s,
                    s,
                    m_StigmaBG = Image(),
                    m_StigmaImage = Icon("", s * 0.8f).Pin(Anchor.Center, 0, s * 0.05f),
                    m_StarRoot = Row(
                            0,
                            m_Stars = Repeat(MostStars, i => Icon("star", s * 0.13f).Named($"Star{i + 1}").Object)
                        )
                        .Pin(Anchor.Bottom, 0, 4)
                        .Named("Stars")
                        .Object,
                    m_Level = Number()
                        .FontSize(text)
                        .Tint(Palette.Gold)
                        .Outlined()
                        .Pin(Anchor.TopRight, 6, 2)
                        .Named("Level"),
                    m_LockIcon = Icon("glyph_lock", s * 0.22f).Pin(Anchor.TopLeft, 4, 4).Hidden().Named("Lock").Object,
                    m_NewLabel = Badge("ui_new").Pin(Anchor.Top, 0, -8).Hidden().Named("NewLabel").Object,
                    m_UseLabel = Badge("ui_icon_equip_1", Palette.Accent)
                        .Pin(Anchor.Top, 0, -10)
                        .Hidden()
                        .Named("UseLabel")
                        .Object,
                    m_SellMode = Shade().Hidden().Named("SellMode").Object,
                    m_CardCover = CharacterCard.EmptyCover(),
                    m_BlackCover = Shade().Hidden().Named("BlackCover").Object,
                    m_SlotPlus = Icon("glyph_plus", s * 0.36f)
                        .Tint(Palette.Accent)
                        .Pin(Anchor.Center)
                        .Hidden()
                        .Named("SlotPlus")
                        .Object,
                    m_RuleOut = Group(
                            Icon("ui_circle", s * 0.25f).Tint(Palette.Warning),
                            Icon("glyph_minus", s * 0.18f)
                        )
                        .Pin(Anchor.TopRight, -6, -6)
                        .Hidden()
                        .Named("RuleOut")
                        .Object,
                    m_Selected = Selection().Hidden().Object
                )
                .OnClick(OnClickCardButton)
                .OnLongPress(OnLongPress)
                .Named("CardButton")
        );
    }
}
