using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

public sealed partial class StageItem : ILayout
{
    public const float Size = 112;

    Label m_StageNumber = null!;
    SceneObject[] m_Stars = [];
    Sprite m_StageBackground = null!;
    Sprite m_Lock = null!;
    Sprite m_LinkLine = null!;
    Sprite m_Hexagon = null!;
    SceneObject m_StageNumberCover = null!;
    SceneObject m_SelectedEffectRoot = null!;
    SceneObject? m_EventIcon;
    SceneObject[] m_Type = [];

    /// <summary>The highlight of the remembered stage, one maker for each difficulty.</summary>
    Func<Widget>[] m_SelectedEffects = [];

    public void Layout()
    {
        m_SelectedEffects =
        [
            .. m_HexagonColors.Select<Color, Func<Widget>>(color =>
                () =>
                    Group(Glow(color.WithAlpha(0.6f), 220).Pulse(), Image("ui_ring").Tint(color).Size(132).Spin(6))
                        .Size(132, 132)
                        .Pin(Anchor.Center)
            ),
        ];
        m_Stars = Repeat(3, i => Icon("ui_star", 26).Named($"Star{i + 1}").Object);
        this.Holding(
            Group(
                    // The line starts at the marker's centre and runs to the right before it is turned.
                    (m_LinkLine = Image("ui_solid").Size(0, 6).Pivot(Anchor.Left).At(0, 0)).Named("LinkLine"),
                    Group().Size(Size, Size).Pin(Anchor.Center).As(out m_SelectedEffectRoot).Named("SelectedEffect"),
                    Pressable(
                            "pfStageItem",
                            Group(
                                    (m_Hexagon = Icon("ui_circle", Size)),
                                    Icon("ui_circle", Size - 16).Tint(Palette.Ground),
                                    (m_StageBackground = Icon("", Size - 28)).Alpha(0.5f),
                                    (m_StageNumber = Title().Outlined()),
                                    Icon("ui_circle", Size - 16)
                                        .Tint(Palette.Shade)
                                        .As(out m_StageNumberCover)
                                        .Hidden(),
                                    (m_Lock = Icon("glyph_lock", 44).Tint(Palette.Muted)).Hidden()
                                )
                                .Size(Size, Size),
                            () => OnClick?.Invoke(this)
                        )
                        .Pin(Anchor.Center),
                    Row(0, m_Stars.Select(star => (Piece)star).ToArray()).Pin(Anchor.Bottom, 0, -24),
                    Badge("EVENT", Palette.Gold).Pin(Anchor.Top, 0, -16).As(out SceneObject eventIcon).Hidden(),
                    Group(Group().Named("Battle"), StoryMark(), StoryMark())
                        .Size(Size, Size)
                        .Pin(Anchor.Center)
                        .As(out SceneObject types)
                )
                .Size(Size, Size)
        );
        m_EventIcon = eventIcon;
        // Kind 0 is a battle and has no mark of its own; the others are story stages.
        m_Type = [.. types.Children];
    }

    /// <summary>A told stage's mark: a speech bubble on a gold disc, over the marker's corner.</summary>
    static Widget StoryMark() =>
        Group(
                Icon("ui_circle", 46).Tint(Palette.Ground),
                Icon("ui_circle", 40).Tint(Palette.Gold),
                Icon("glyph_chat", 24).Tint(Palette.Ink)
            )
            .Size(46, 46)
            .Pin(Anchor.TopRight, -8, -8)
            .Hidden();
}
