/*
 * Builds the title screen's objects in code and hands the ones that change later to a new TitleUI.
 * Layout catches them in locals while it composes the tree, then wires the touch area and sets
 * m_UIManager. OnStart uses that field at once, so Layout has to have run by then.
 */
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Startup;

public sealed partial class TitleScene : ILayout
{
    public void Layout()
    {
        // Assigned inside the ScreenRoot call, by plain assignment or as out arguments, and read
        // again by the TitleUI initializer.
        Picture backdrop,
            logo;
        SceneObject characterRoot,
            effectRoot,
            startButton;
        Label version,
            copyright,
            subTitle;
        TitleCharacterTouch touch;
        // The start button's lambda reads m_UIManager when pressed, not while the tree is built,
        // so it can stand ahead of the assignment below. The button begins hidden, and
        // ShowStartButton reveals it.
        ScreenRoot(
            this,
            // Nothing lies behind the title: the back key asks whether to quit.
            BackKeyAction("QuitKey", GameClosePopupScene.Show),
            (backdrop = Backdrop("Image/title")).FadeIn(0.8f),
            Blank(720, 1280).Named("CharacterRoot").As(out characterRoot).Anchor(Anchor.Bottom, 0, 10).Scale(0.58f),
            Blank(720, 1280).Named("EffectRoot").As(out effectRoot),
            Scrim(Anchor.Bottom, 520),
            Scrim(Anchor.Top, 280),
            TapArea("CharacterTouch").Size(520, 760).Anchor(Anchor.Bottom, 0, 300).With(out touch),
            Column(
                    Space.Small,
                    (logo = Art().Size(520, 180).Named("GameLogo")).PopIn(0.6f, 0.2f).FadeIn(0.6f, 0.2f),
                    (subTitle = Heading().Outlined().Named("SubTitle")).FadeIn(0.6f, 0.8f)
                )
                .Anchor(Anchor.Top, 0, 72),
            Column(
                    Space.Medium,
                    PrimaryButton("StartButton", "title_start", () => m_UIManager.OnClickStart())
                        .Width(420)
                        .As(out startButton)
                        .PopIn(0.3f)
                        .Hidden(),
                    Body("title_touch_hint").Outlined().Blink(1.2f)
                )
                .Anchor(Anchor.Bottom, 0, 150),
            Row((version = Caption().Verbatim().Named("Version")), Spacer(), (copyright = Caption().Named("Copyright")))
                .Fill()
                .Anchor(Anchor.Bottom, 0, Space.Medium)
                .Pad(Space.Margin, 0)
        );
        // Relies on the tap area's object carrying a Button; without one this line throws.
        touch.Object.Get<Button>()!.Clicked.Add(touch.OnClickTouchButton);
        // TitleUI declares these references as null!, so one left out here compiles and fails at
        // first use. The backdrop goes in as m_SpriteRenderer, which is how LoadSprite swaps the
        // season's picture.
        m_UIManager = Object.Add(
            new TitleUI
            {
                m_CharacterTouch = touch,
                m_StartButton = startButton,
                m_CharacterRoot = characterRoot,
                m_EffectRoot = effectRoot,
                m_Version = version,
                m_Copyright = copyright,
                m_SubTitle = subTitle,
                m_SpriteRenderer = backdrop,
                m_GameLogos = [logo],
            }
        );
    }
}
