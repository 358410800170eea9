namespace Quillane.Client.Characters;

public sealed partial class CharacterCard : ILayout
{
    public const float Width = 112;
    public const float Height = 136;

    SceneObject m_Body = null!;
    SceneObject m_Empty = null!;
    Sprite m_Portrait = null!;
    Sprite m_Edge = null!;
    Sprite m_Element = null!;
    Label m_Level = null!;
    StarRow m_Grade = null!;
    SceneObject m_SelectMark = null!;
    SceneObject m_UseLabel = null!;
    Label m_UseText = null!;
    SceneObject m_NewLabel = null!;
    SceneObject m_BlockCover = null!;
    SceneObject m_FormationSelectMark = null!;
    SceneObject m_BlackCover = null!;
    SceneObject m_HPBars = null!;
    ProgressBar m_HPBar = null!;
    ProgressBar m_CostumeBar = null!;

    public void Layout() =>
        this.Holding(
            Group(
                    CardFrame(
                            Width,
                            Height,
                            out m_Edge,
                            m_Portrait = Image(),
                            Scrim(Anchor.Bottom, 44),
                            (m_Element = Icon("", 30)).Pin(Anchor.TopLeft, 4, 4),
                            (m_Level = Caption().Bold().Outlined()).Pin(Anchor.Bottom, 0, 22),
                            (m_Grade = Stars(6, 15)).Pin(Anchor.Bottom, 0, 6)
                        )
                        .As(out m_Body),
                    CardFrame(Width, Height, Icon("glyph_plus", 40).Tint(Palette.Muted)).As(out m_Empty).Hidden(),
                    Column(
                            2,
                            Gauge(Palette.Good, 8).As(out m_HPBar),
                            Gauge(Palette.Accent, 8).As(out m_CostumeBar)
                        )
                        .Width(Width - 16)
                        .Pin(Anchor.Bottom, 0, -14)
                        .As(out m_HPBars)
                        .Hidden(),
                    Shade().As(out m_BlockCover).Hidden(),
                    Solid(Color.Black.WithAlpha(0.7f)).Cover().As(out m_BlackCover).Hidden(),
                    Selection().As(out m_SelectMark).Hidden(),
                    Image("ui_selection").Tint(Palette.Gold).Cover().Pulse().As(out m_FormationSelectMark).Hidden(),
                    Badge(out m_UseText, "", Palette.Accent).Pin(Anchor.Top, 0, -6).As(out m_UseLabel).Hidden(),
                    NewDot().As(out m_NewLabel).Hidden()
                )
                .Size(Width, Height)
                .OnClick(OnClickCard)
                .OnLongPress(OnLongPressCard)
                .Named("Character Card")
        );
}
