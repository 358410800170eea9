/*
 * Builds the opening scene's tree of pictures, tap areas and tweens, then hands the pieces to the
 * SoulmateIntroFlow that runs them. Layout catches the pieces in locals while the ScreenRoot
 * expression is evaluated, gives the caption its own tween, and creates the flow last, because the
 * flow's initializer reads those locals. Control returns through callbacks: taps and tween ends
 * call methods on m_Flow. The lambdas read that field when they fire, so they can be written
 * before it is assigned. OnAwake passes m_Flow.AttachModel to the model load, so Layout has to
 * have run by then.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Story.SoulmateFlowLayout;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Story;

public sealed partial class SoulmateIntroScene : ILayout
{
    public void Layout()
    {
        SceneObject blindStart,
            bolt,
            blindEnd,
            skip,
            spineUI,
            shaderEffect,
            touch,
            holder,
            motes;
        // Both are assigned inside parentheses before Anchor or At is chained, so the variables
        // hold the labels themselves and not what the placing calls return.
        Label countText,
            caption;
        // Carries SpineRoot from y 170 to y -40. Its From equals the position given by At, so the
        // model does not jump when the paused tween is started; change the two together.
        PositionTween rootTween;
        // Needs a starting value because it is filled inside the lambda given to Do, which the
        // compiler does not count as an assignment. That lambda must have run before the flow's
        // initializer copies the variable, or the flow gets the empty array.
        SceneObject[] effects = [];
        ScaleTween bubble;
        Label text;
        Typewriter type;
        // Sits on the Spine holder and keeps its default running times, so after Begin its states
        // end 0.9, 1.8 and 2.7 seconds in.
        SoulmateIntroSpineEvent spineEvent;
        // The opening cover waits 1.6 seconds and fades for 0.6, so FinishBlindStart comes about
        // 2.2 seconds after its tween starts. BlindEnd runs the other way, from clear to opaque in
        // 0.6 seconds, and then calls FinishBlindEnd.
        ScreenRoot(
            this,
            Solid(Palette.Ground).Cover(),
            Backdrop("Image/backdrop_command").Alpha(0.45f),
            Motes(26, 7).As(out motes),
            Scrim(Anchor.Bottom, 640),
            Group(
                    Glow(Palette.Accent, 820).Alpha(0.5f).Pulse(2.4f, 1.06f),
                    Rays(Palette.Accent, 900).Alpha(0.25f).Spin(40)
                )
                .At(0, 140)
                .As(out spineUI),
            Blank(720, 1280)
                .Named("SpineRoot")
                .At(0, 170)
                .Animate(
                    rootTween = new PositionTween
                    {
                        From = new(0, 170, 0),
                        To = new(0, -40, 0),
                        Ease = Ease.InOutCubic,
                    },
                    () => m_Flow.FinishSpineTween()
                )
                .Paused()
                .Holding(Blank(720, 1280).Named("Spine").As(out holder).With(out spineEvent)),
            Glow(Palette.Gold, 900)
                .At(0, 160)
                .Named("ShaderEffect")
                .As(out shaderEffect)
                .PopIn(0.3f, from: 0.4f)
                .FadeOut(0.8f, 0.2f),
            Group(
                    Glow(Palette.Accent, 360).At(-140, 360).Named("Spark0").FadeOut(0.7f),
                    Glow(Palette.Gold, 420).At(150, 240).Named("Spark1").FadeOut(0.7f),
                    Glow(Palette.Accent, 520).At(0, 80).Named("Spark2").FadeOut(0.9f)
                )
                .Cover()
                .Do(group => effects = [.. group.Object.Children])
                .Named("Effects"),
            // The back key moves the lines on, as a tap does.
            TapArea("TouchArea", () => m_Flow.OnClickType()).Cover().BackKey().As(out touch),
            SpeechBubble(out bubble, out text, out type).Anchor(Anchor.Bottom, 0, 120),
            (countText = Caption().Verbatim().Named("Count")).Anchor(Anchor.Top, 0, 200),
            SmallButton("SkipButton", "soulmate_skip", () => m_Flow.OnClickSkip(), icon: "glyph_skip")
                .As(out skip)
                .Anchor(Anchor.TopRight, Space.Margin, Space.Margin)
                .FadeIn(),
            Group(
                    Solid(Palette.Ground).Cover(),
                    Group(Rays(Palette.Accent, 1100).Spin(6), Glow(Palette.Accent, 520).Pulse(0.25f, 1.3f))
                        .As(out bolt)
                        .FadeIn(0.15f)
                        .FadeOut(0.4f, 1.2f),
                    (caption = Title("soulmate_intro_caption").Outlined()).At(0, -40)
                )
                .Cover()
                .Named("BlindStart")
                .As(out blindStart)
                .Animate(
                    new AlphaTween
                    {
                        From = 1,
                        To = 0,
                        Duration = 0.6f,
                        Delay = 1.6f,
                    },
                    () => m_Flow.FinishBlindStart()
                ),
            Solid(Palette.Ground)
                .Cover()
                .Named("BlindEnd")
                .As(out blindEnd)
                .Animate(
                    new AlphaTween
                    {
                        From = 0,
                        To = 1,
                        Duration = 0.6f,
                    },
                    () => m_Flow.FinishBlindEnd()
                )
        );
        // Ends 0.9 seconds in (0.3 of delay and 0.6 of fade), which leaves the caption fully shown
        // for 0.7 seconds before the cover around it starts to fade at 1.6.
        caption.Object.Add(
            new AlphaTween
            {
                From = 0,
                To = 1,
                Duration = 0.6f,
                Delay = 0.3f,
            }
        );
        // The caption's Get<AlphaTween> finds the tween added just above; the "!" merely quiets
        // the compiler, so without that step the field would be null.
        m_Flow = Object.Add(
            new SoulmateIntroFlow
            {
                m_BlindStart = blindStart,
                m_BlindStartBoltTexture = bolt,
                m_BlindStartText = caption.Get<AlphaTween>()!,
                m_BlindEnd = blindEnd,
                m_Skip = skip,
                m_LightEffectCountText = countText,
                m_SpineHolder = holder,
                m_SpineEvent = spineEvent,
                m_SpineUI = spineUI,
                m_RootSpine = rootTween,
                m_ShaderEffect = shaderEffect,
                m_EffectObjs = effects,
                m_RootEffectBG = motes,
                m_Touch = touch,
                m_Bubble = bubble,
                m_TypeText = text,
                m_Type = type,
                m_Text = Object.Add(
                    new SoulmateFlowText
                    {
                        m_TextInfos =
                        [
                            new("soulmate_intro_1"),
                            new("soulmate_intro_2"),
                            new("soulmate_intro_3"),
                            new("soulmate_intro_4"),
                        ],
                    }
                ),
            }
        );
    }
}
