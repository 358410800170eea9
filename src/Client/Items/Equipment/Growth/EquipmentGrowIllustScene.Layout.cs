/*
 * Builds the popup that presents an item's new grade and hands its pieces to the fields that the
 * scene's logic drives. The stars and the closing headline start hidden, while the card and
 * backdrop are there from the start. OnStart then fills the card and name and adds the actions
 * that work on the steps.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentGrowIllustScene : ILayout
{
    const int StarCount = 6;

    EquipmentCard m_EquipmentCard = null!;

    public void Layout()
    {
        // Locals collect the pieces while the tree is built; the fields get them only once
        // PopupRoot has returned.
        var steps = new SceneObject[2];
        var stars = new SceneObject[StarCount];
        var effects = new SceneObject[StarCount];
        var afters = new SceneObject[StarCount];
        SceneObject complete;
        Label name;
        var card = m_EquipmentCard = EquipmentCard.Sized(260);
        card.EnabledPopupInfo = false;
        PopupRoot(
            this,
            out _,
            RevealBackdrop(Palette.Gold, 0.2f, 0.35f),
            Group(Rays(Palette.Gold, 620).Spin(20), Glow(Palette.Gold, 480), card.PopIn(0.4f, from: 0.6f))
                .Size(300, 300)
                .At(0, 160)
                .Named("CardRoot"),
            Scrim(Anchor.Bottom, 520),
            TapArea("SkipArea", OnClickSkip).Cover(),
            RevealFlash().As(out steps[0]),
            (name = Title().Outlined()).Anchor(Anchor.Bottom, 0, 360).Named("Name"),
            RevealStars(stars, effects, afters).Anchor(Anchor.Bottom, 0, 260).Named("Grade").As(out steps[1]).Hidden(),
            Headline("grow_complete")
                .Anchor(Anchor.Bottom, 0, 140)
                .Named("Complete")
                .As(out complete)
                .PopIn(0.3f, from: 1.4f)
                .Hidden()
        );
        (m_NameText, m_ComplateText) = (name, complete);
        (m_Stars, m_StarEffects, m_StarAfters, m_Steps) = (stars, effects, afters, steps);
        // Two delays, matching the two entries of m_Steps and the two actions that OnStart adds.
        m_StepDelayTimes = [0.05f, 0.5f];
    }
}
