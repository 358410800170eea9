/*
 * Builds a hero's card for the result screens: a framed picture with element marbles, leader
 * badge, stars and level-up tag, and below it the level, two gauges and an experience line. The
 * optional pieces start hidden and are kept in fields so that the rest of the class can reveal
 * them. Layout must therefore run before anything fills the card.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.BattleUI;

public sealed partial class ResultCharacterCard : ILayout
{
    /// <summary>
    /// The picture frame takes its height from this too: 124 * 1.45 is 179.8.
    /// </summary>
    public const float Width = 124;

    Picture m_CharacterImage = null!;
    Label m_LevelText = null!;
    Label m_MaxLevelText = null!;
    SceneObject m_LeaderMark = null!;
    /// <summary>
    /// Hidden with its space kept, so the card keeps its height when the line appears.
    /// </summary>
    Label m_LevelExpText = null!;
    SceneObject[] m_GradeObjects = [];
    /// <summary>
    /// Each entry wraps the icon at the same index of m_AttributeMarbleIcons: show or hide the
    /// marble here, change its picture there.
    /// </summary>
    SceneObject[] m_AttributeMarbles = [];
    Sprite[] m_AttributeMarbleIcons = [];
    ProgressBar m_LevelProgress = null!;
    /// <summary>
    /// Lies in the same group as m_LevelProgress, above one shared track image. Both bars have
    /// their own sprite made clear so that this track shows through.
    /// </summary>
    ProgressBar m_BeforeLevelProgress = null!;
    /// <summary>
    /// Holds the level, the gauges and the experience line, so one object switches them all.
    /// </summary>
    SceneObject m_InfosParent = null!;
    SceneObject m_LevelUp = null!;
    /// <summary>
    /// Moves the tag from -32 to -20 in 0.6 seconds. The end matches the offset the tag is pinned
    /// at, so the two values must change together.
    /// </summary>
    OffsetTween m_LevelUpIncrease = null!;

    public void Layout()
    {
        m_AttributeMarbleIcons = Repeat(3, i => Icon($"element_{i + 1}", 30));
        m_AttributeMarbles = [.. m_AttributeMarbleIcons.Select(icon => Group(icon).Size(30, 30).Hidden().Object)];
        // Repeat yields an array, so the row in the frame and m_GradeObjects share the same six
        // stars, and activating an entry shows the star on the card.
        var stars = Repeat(6, i => Icon("ui_star", 16).Hidden().Named($"Grade{i + 1}"));
        m_GradeObjects = [.. stars.Select(star => star.Object)];
        this.Holding(
            Column(
                    Space.Tiny,
                    CardFrame(
                        Width,
                        Width * 1.45f,
                        m_CharacterImage = Art(fit: ImageFit.Cover),
                        Row(0, m_AttributeMarbles).Pin(Anchor.TopLeft, 4, 4),
                        Badge("ui_result_leader", Palette.Gold)
                            .Pin(Anchor.TopRight, 2, 4)
                            .As(out m_LeaderMark)
                            .Hidden(),
                        Row(0, stars).Pin(Anchor.Bottom, 0, 6),
                        // The tag rises a little to just below the eyes, clear of the stars all the way, and stays while the screen does.
                        Badge("ui_result_level_up", Palette.Good)
                            .Pin(Anchor.Center, 0, -20)
                            .Animate(
                                m_LevelUpIncrease = new OffsetTween
                                {
                                    From = new(0, -32),
                                    To = new(0, -20),
                                    Duration = 0.6f,
                                    Ease = Ease.OutCubic,
                                }
                            )
                            .As(out m_LevelUp)
                            .Hidden()
                    ),
                    Column(
                            2,
                            Row(
                                    Space.Tiny,
                                    Caption("Lv.").Tint(Palette.Text),
                                    m_LevelText = Number("1"),
                                    Caption("/"),
                                    m_MaxLevelText = Caption("1")
                                )
                                .Named("Level"),
                            Group(
                                    Image("ui_gauge_track").Fill().Height(12),
                                    m_BeforeLevelProgress = Gauge(Palette.Muted.WithAlpha(0.6f), 12)
                                        .Do(bar => bar.Object.Get<Sprite>()!.Color = Color.Clear),
                                    m_LevelProgress = Gauge(Palette.Good, 12)
                                        .Do(bar => bar.Object.Get<Sprite>()!.Color = Color.Clear)
                                )
                                .Fill()
                                .Height(12),
                            m_LevelExpText = Caption().Tint(Palette.Good).Bold().Hidden(keepSpace: true)
                        )
                        .Fill()
                        .As(out m_InfosParent)
                )
                .Width(Width)
        );
        // The tag's tweens start disabled, or the rise could play out while the tag is still
        // hidden. Whatever reveals the tag has to enable them as well.
        foreach (var tween in m_LevelUp.GetAll<WidgetTween>())
            tween.Enabled = false;
    }
}
