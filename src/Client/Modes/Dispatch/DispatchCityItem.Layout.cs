using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchCityItem : ILayout
{
    public DispatchTime m_DispatchTime = null!;

    public const float Height = 132;

    public void Layout()
    {
        m_Card = CharacterCard.Sized(64);
        var dots = Caption("...").Tint(Palette.Accent);
        // As wide as its longest frame, so that the words beside it do not move as the dots run.
        dots.Width(MathF.Ceiling(3 * dots.Font.Advance('.', dots.FontSize)));
        this.Holding(
            Group(
                    Pressable(
                            "CityButton",
                            // The name and hours across the top, so that a long name keeps its size; the preferred
                            // heroine and the progress, which may take two lines, under them.
                            Column(
                                    4,
                                    Row(
                                            Space.Small,
                                            m_CityNameText = Caption().Bold().Align(Anchor.Left).Fill(),
                                            m_ClearTimeText = Number().Tint(Palette.Gold)
                                        )
                                        .Fill(),
                                    // A card small enough that a mission under way and its dots stand on one line beside it.
                                    Row(
                                            6,
                                            m_Card,
                                            Lines(
                                                Caption("dispatch_prefer").Tint(Palette.Muted),
                                                // The words as wide as they are, so that the dots run on right
                                                // after them; a longer state takes two lines.
                                                Row(
                                                        0,
                                                        Caption()
                                                            .Tint(Palette.Accent)
                                                            .Wrapped(2)
                                                            .Align(Anchor.Left)
                                                            .As(out Label text),
                                                        dots
                                                    )
                                                    .Align(Anchor.Left)
                                                    .As(out SceneObject proceed)
                                            )
                                        )
                                        .Align(Anchor.Left)
                                )
                                .On("ui_row")
                                .Pad(6)
                                .Size(216, Height),
                            OnClickButton
                        )
                        .Named("City"),
                    Selection().Named("Select").As(out m_Select).Hidden(),
                    Shade(Icon("glyph_lock", 40)).Named("Disable").As(out m_Disable).Hidden()
                )
                .Size(216, Height)
        );
        dots.Object.Add(new DispatchProceedDot { m_Label = dots });
        m_Proceed = Object.Add(
            new DispatchProceed
            {
                m_DispatchTime = m_DispatchTime,
                m_Root = proceed,
                m_Text = text,
                m_Dot = dots.Object,
            }
        );
    }
}
