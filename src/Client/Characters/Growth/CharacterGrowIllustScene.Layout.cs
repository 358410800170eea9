/*
 * Lays out the cut-in that plays when a heroine has grown, with most of its pieces hidden until
 * their step comes. The pieces are caught in locals while the tree is built and copied to the
 * scene's fields afterwards. The order within the steps array is a contract with OnStart, which
 * adds one action for each step.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class CharacterGrowIllustScene : ILayout
{
    const int StarCount = 6;

    public void Layout()
    {
        // By index: 0 is the flash, 1 the burst, 2 the name, 3 an empty pause that shows nothing,
        // and 4 the row of stars.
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
            RevealBackdrop(Palette.Gold, 0.2f, 0.35f),
            Blank(720, 1280).Named("SpineRoot").As(out spineRoot).At(0, -40),
            Blank(240, 340).Named("CardRoot").As(out cardRoot).At(0, 180),
            Scrim(Anchor.Bottom, 520),
            TapArea("SkipArea", OnClickSkip).Cover(),
            RevealFlash().As(out steps[0]),
            RevealBurst().As(out steps[1]),
            (name = Title().Outlined())
                .Anchor(Anchor.Bottom, 0, 330)
                .Named("Name")
                .As(out steps[2])
                .SlideIn(0, -30)
                .Hidden(),
            Blank(10, 10).Named("Pause").As(out steps[3]).Hidden(),
            RevealStars(stars, effects, afters).Anchor(Anchor.Bottom, 0, 260).Named("Grade").As(out steps[4]).Hidden(),
            Headline("grow_complete")
                .Anchor(Anchor.Bottom, 0, 140)
                .Named("Complete")
                .As(out complete)
                .PopIn(0.3f, from: 1.4f)
                .Hidden()
        );
        (m_SpineRoot, m_CardRoot, m_NameText, m_ComplateText) = (spineRoot, cardRoot, name, complete);
        (m_Stars, m_StarEffects, m_StarAfters, m_Steps) = (stars, effects, afters, steps);
        // One delay for each entry of m_Steps. A new step needs a delay here and an action in
        // OnStart at the same index.
        m_StepDelayTimes = [0.05f, 0.35f, 0.45f, 0.3f, 0.4f];
    }
}
