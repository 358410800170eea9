namespace Quillane.Client.Characters;

public sealed partial class CharacterGrowIllustScene : ILayout
{
    const int StarCount = 6;

    public void Layout()
    {
        var steps = new SceneObject[5];
        var stars = new SceneObject[StarCount];
        var effects = new SceneObject[StarCount];
        var afters = new SceneObject[StarCount];
        SceneObject spineRoot,
            cardRoot,
            complete;
        Label name;
        PopupRoot(
            this,
            out _,
            Solid(Palette.Ground).Cover(),
            Rays(Palette.Gold, 1600).Alpha(0.2f).Spin(50).At(0, 160),
            Glow(Palette.Gold, 1000).Alpha(0.35f).At(0, 160).Pulse(2.4f, 1.06f),
            Blank(720, 1280).Named("SpineRoot").As(out spineRoot).At(0, -40),
            Blank(240, 340).Named("CardRoot").As(out cardRoot).At(0, 180),
            Scrim(Anchor.Bottom, 520),
            TapArea("SkipArea", OnClickSkip).Cover(),
            Solid(Color.White).Cover().Named("Flash").As(out steps[0]).FadeOut(0.5f).Hidden(),
            Group(Rays(Palette.Gold, 900).Spin(4), Glow(Color.White, 700))
                .At(0, 160)
                .Named("Burst")
                .As(out steps[1])
                .PopIn(0.4f, from: 0.2f)
                .FadeOut(0.5f, 0.3f)
                .Hidden(),
            (name = Title().Outlined())
                .Anchor(Anchor.Bottom, 0, 330)
                .Named("Name")
                .As(out steps[2])
                .SlideIn(0, -30)
                .Hidden(),
            Blank(10, 10).Named("Pause").As(out steps[3]).Hidden(),
            StarReveal(stars, effects, afters).Anchor(Anchor.Bottom, 0, 260).Named("Grade").As(out steps[4]).Hidden(),
            Headline("grow_complete")
                .Anchor(Anchor.Bottom, 0, 140)
                .Named("Complete")
                .As(out complete)
                .PopIn(0.3f, from: 1.4f)
                .Hidden()
        );
        (m_SpineRoot, m_CardRoot, m_NameText, m_ComplateText) = (spineRoot, cardRoot, name, complete);
        (m_Stars, m_StarEffects, m_StarAfters, m_Steps) = (stars, effects, afters, steps);
        m_StepDelayTimes = [0.05f, 0.35f, 0.45f, 0.3f, 0.4f];
    }
}
