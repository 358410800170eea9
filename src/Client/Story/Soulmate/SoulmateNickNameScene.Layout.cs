/*
 * Builds the nickname scene's screen and the flow that speaks its lines. The tap area and the skip
 * button call m_Flow through lambdas, which read the field when pressed, so the flow can be
 * created after the tree.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Story.SoulmateFlowLayout;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class SoulmateNickNameScene : ILayout
{
    public void Layout()
    {
        SceneObject fadeIn,
            spine;
        ScaleTween bubble;
        Label text;
        Typewriter type;
        // SpineRoot is left empty here; the flow's OnWake puts its copy of the guide's model under
        // it.
        ScreenRoot(
            this,
            Backdrop("Image/backdrop_sky"),
            Solid(Palette.Ground).Cover().Alpha(0.3f),
            Motes(16, 3),
            Glow(Palette.Accent, 720).At(0, 120).Alpha(0.45f).Pulse(2.6f, 1.05f),
            Blank(720, 1280).Named("SpineRoot").As(out spine).At(0, -40),
            Scrim(Anchor.Bottom, 480),
            // The back key moves the lines on, as a tap does.
            TapArea("TouchArea", () => m_Flow.OnClickType()).Cover().BackKey(),
            SpeechBubble(out bubble, out text, out type).Anchor(Anchor.Bottom, 0, 120),
            SmallButton("SkipButton", "soulmate_skip", () => m_Flow.OnClickSkip(), icon: "glyph_skip")
                .Anchor(Anchor.TopRight, Space.Margin, Space.Margin),
            Solid(Palette.Ground).Cover().Named("FadeIn").As(out fadeIn).FadeOut(0.6f)
        );
        m_Flow = Object.Add(
            new SoulmateNickNameFlow
            {
                m_FadeIn = fadeIn,
                m_Bubble = bubble,
                m_TypeText = text,
                m_Type = type,
                m_RootSpine = spine,
                m_TextPrev = Object.Add(
                    new SoulmateFlowText { m_TextInfos = [new("soulmate_nick_1"), new("soulmate_nick_2")] }
                ),
                m_TextNext = Object.Add(
                    new SoulmateFlowText { m_TextInfos = [new("soulmate_nick_3"), new("soulmate_nick_4")] }
                ),
            }
        );
    }
}
