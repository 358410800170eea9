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
        m_Card = CharacterCard.Sized(84);
        var dots = Caption("...").Tint(Palette.Accent);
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
                                    Row(
                                            8,
                                            m_Card,
                                            Lines(
                                                Caption("dispatch_prefer").Tint(Palette.Muted),
                                                Row(
                                                        2,
                                                        Caption()
                                                            .Tint(Palette.Accent)
                                                            .Wrapped(2)
                                                            .Align(Anchor.Left)
                                                            .Width(84)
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
                                .Pad(8, 6)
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
