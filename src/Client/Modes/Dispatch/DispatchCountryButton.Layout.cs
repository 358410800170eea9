using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

public sealed partial class DispatchCountryButton : ILayout
{
    public const float Width = 128,
        Height = 140;

    /// <summary>
    /// A name has the room of two lines on every button, so that a name of one line leaves the lock, the price, the pin
    /// and the countdown where its neighbours have theirs.
    /// </summary>
    static Label Name(Label name) => name.Wrapped(2).Height(2 * name.LineHeight);

    public void Layout()
    {
        // A smaller coin and a closer price, so that five figures fit the button's width.
        var price = PriceTag(out m_PriceType, out m_PriceValueText, "ui_icon_gold").Pad(6, 2, 8, 2).Gap(4);
        m_PriceType.Size(28);
        var open = Pressable(
                "CountryButton",
                // Close-set, so that the pin, two lines of name and the collect mark fit the button's height.
                Column(
                        2,
                        Icon("dispatch_pin", 36),
                        Name(m_CountryNameText = Caption().Bold().Outlined()),
                        Group(
                            m_RemainTimeText = Caption("00:00:00").Tint(Palette.Accent).Bold(),
                            // Close-set, so that the word keeps its size within the button.
                            Chip(Icon("glyph_check", 24).Tint(Palette.Good), Caption("dispatch_collect").Bold())
                                .Pad(8, Space.Tiny)
                                .Gap(4)
                                .Named("Complete")
                                .As(out m_Complete)
                                .Hidden()
                        )
                    )
                    .Pad(6)
                    .Size(Width, Height),
                OnClickButton
            )
            .Named("Open");
        var locked = Pressable(
                "CountryLock",
                // The lock stands beside the condition, so that a long name has the room of two lines.
                Column(
                        2,
                        Name(m_LockNameText = Caption().Tint(Palette.Muted).Bold()),
                        Row(
                            4,
                            Icon("glyph_lock", 24).Tint(Palette.Muted),
                            m_ConditionText = Caption().Tint(Palette.Muted)
                        ),
                        price.As(out m_Price)
                    )
                    .Pad(6)
                    .Size(Width, Height),
                OnClickButtonLock
            )
            .Named("Lock");
        this.Holding(
            Group(
                    Image("ui_panel").Cover().Named("Default").As(out SceneObject resting),
                    Group(Image("ui_panel").Tint(Palette.Accent.WithAlpha(0.35f)).Cover(), Selection())
                        .Cover()
                        .Named("Select")
                        .As(out SceneObject chosen),
                    locked.As(out SceneObject lockState),
                    open.As(out SceneObject openState),
                    Glow(Palette.Gold.WithAlpha(0.8f), 180)
                        .FadeOut(0.8f, 0.4f)
                        .Named("UnlockEffect")
                        .As(out m_Effect)
                        .Hidden()
                )
                .Size(Width, Height)
        );
        (m_States, m_Bodys) = ([lockState, openState], [resting, chosen]);
        m_TweenPosition = openState.Add(
            new PositionTween
            {
                Duration = 0.8f,
                Style = TweenStyle.PingPong,
                Enabled = false,
            }
        );
    }
}
