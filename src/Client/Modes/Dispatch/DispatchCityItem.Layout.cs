namespace Quillane.Client.Modes;

public sealed partial class DispatchCityItem : ILayout
{
    public DispatchTime m_DispatchTime = null!;

    public void Layout()
    {
        m_Card = CharacterCard.Sized(88);
        var dots = Caption("...").Tint(Palette.Accent);
        this.Holding(
            Group(
                    Pressable(
                            "CityButton",
                            Row(
                                    8,
                                    Group(
                                        m_Card,
                                        Caption("dispatch_prefer").Bold().Outlined().Pin(Anchor.Bottom, 0, -4)
                                    ),
                                    Lines(
                                        m_CityNameText = Caption().Bold(),
                                        m_ClearTimeText = Number().Tint(Palette.Gold),
                                        Row(2, Caption().Tint(Palette.Accent).As(out Label text), dots)
                                            .Align(Anchor.Left)
                                            .As(out SceneObject proceed)
                                    )
                                )
                                .On("ui_row")
                                .Pad(8)
                                .Size(216, 120),
                            OnClickButton
                        )
                        .Named("City"),
                    Selection().Named("Select").As(out m_Select).Hidden(),
                    Shade(Icon("glyph_lock", 40)).Named("Disable").As(out m_Disable).Hidden()
                )
                .Size(216, 120)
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
