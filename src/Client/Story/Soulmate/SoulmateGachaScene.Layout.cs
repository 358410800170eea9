/*
 * Builds the screen of the first draw's announcement and wires it to a SoulmateGachaFlow. Pieces
 * that the flow drives are caught in locals while the tree is built, then passed to the flow in
 * its initializer. Taps, the skip button and the end of the card's tween call back into the flow.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Story.SoulmateFlowLayout;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class SoulmateGachaScene : ILayout
{
    public void Layout()
    {
        SceneObject touch,
            spine;
        Picture light;
        PositionTween card;
        AlphaTween fadeIn;
        ScaleTween bubble;
        Label text;
        Typewriter type;
        // The callbacks in the tree are lambdas that read m_Flow when they run, since it is
        // assigned after the tree is built. The card's end callback is what unlocks taps: without
        // it the dialogue would stop at the card. The FadeIn cover comes last so that it lies over
        // everything while it clears.
        ScreenRoot(
            this,
            Backdrop("Image/backdrop_command"),
            Solid(Palette.Ground).Cover().Alpha(0.35f),
            (light = Art(fit: ImageFit.Cover).Cover().Additive().Alpha(0.25f)),
            Motes(22, 5),
            Glow(Palette.Gold, 760).At(0, 120).Alpha(0.45f).Pulse(2.2f, 1.05f),
            Blank(720, 1280).Named("SpineRoot").As(out spine).At(0, -40),
            Scrim(Anchor.Bottom, 520),
            Group(
                    Rays(Palette.Gold, 520).Alpha(0.6f).Spin(14),
                    CardFrame(
                        220,
                        320,
                        Art("Image/title", ImageFit.Cover),
                        Icon("glyph_star", 64).Tint(Palette.Gold).Pulse(0.8f),
                        Caption("soulmate_ticket").Outlined().Anchor(Anchor.Bottom, 0, Space.Medium)
                    )
                )
                .Named("Card")
                .At(-170, 260)
                .Animate(
                    card = new PositionTween
                    {
                        From = new(-170, -1000, 0),
                        To = new(-170, 260, 0),
                        Duration = 0.6f,
                        Ease = Ease.OutBack,
                    },
                    () => m_Flow.FinishCardTween()
                ),
            // The back key moves the lines on, as a tap does.
            TapArea("TouchArea", () => m_Flow.OnClickType()).Cover().BackKey().As(out touch),
            SpeechBubble(out bubble, out text, out type).Anchor(Anchor.Bottom, 0, 120),
            SmallButton("SkipButton", "soulmate_skip", () => m_Flow.OnClickSkip(), icon: "glyph_skip")
                .Anchor(Anchor.TopRight, Space.Margin, Space.Margin),
            Solid(Palette.Ground)
                .Cover()
                .Named("FadeIn")
                .Animate(
                    fadeIn = new AlphaTween
                    {
                        From = 1,
                        To = 0,
                        Duration = 0.6f,
                    }
                )
        );
        // SpeechBubble gives the bubble a tween that grows from zero, but this flow never restarts
        // it, so the bubble is set to full size here.
        bubble.Object.LocalScale = Vector3.One;
        // The fields are filled before Object.Add, so OnWake finds them set when it calls Reset.
        // With four lines and the default card index of 2, the card arrives with soulmate_gacha_3.
        // The lines have no clips, so they are typed without a voice.
        m_Flow = Object.Add(
            new SoulmateGachaFlow
            {
                m_Card = card,
                m_Lights = [light],
                m_FadeIn = fadeIn,
                m_Touch = touch,
                m_TypeText = text,
                m_Type = type,
                m_RootSpine = spine,
                m_Text = Object.Add(
                    new SoulmateFlowText
                    {
                        m_TextInfos =
                        [
                            new("soulmate_gacha_1"),
                            new("soulmate_gacha_2"),
                            new("soulmate_gacha_3"),
                            new("soulmate_gacha_4"),
                        ],
                    }
                ),
            }
        );
    }
}
