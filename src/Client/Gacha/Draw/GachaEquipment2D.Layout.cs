/*
 * Lays out the reveal of one drawn item and hands its parts to the fields that the rest of the
 * class fills. The card and its touch area come first, then the flash, the name plate and the info
 * column with the counts and buttons, and last the panel that a press opens. The plate and the
 * info start hidden and are listed with the flash as the steps of the reveal. The arrays of steps
 * and buttons are read by position, so their order is part of the contract.
 */
using Quillane.Client.Items;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class GachaEquipment2D : ILayout
{
    /// <summary>
    /// The length of all three star arrays, which have to stay equal because one index stands for
    /// one star.
    /// </summary>
    const int StarCount = 6;

    public void Layout()
    {
        SceneObject plate,
            info,
            newIcon,
            single,
            multi,
            action,
            next,
            skip,
            ok;
        Label name,
            joinedName,
            current,
            max,
            progress;
        // The same three arrays go to RevealStars and then into the fields, so both sides work on
        // the same objects.
        var stars = new SceneObject[StarCount];
        var effects = new SceneObject[StarCount];
        var afters = new SceneObject[StarCount];
        EquipmentCard card;
        // The touch area shares the card's centre at (0, 170) and is larger than the card's 320,
        // so a press near its edge counts too. The single, multi and action buttons share one
        // group, and DisplayDraw activates only the set that fits the draw.
        PopupRoot(
            this,
            out _,
            RevealBackdrop(Palette.Gold, 0.22f, 0.4f),
            Group(Glow(Palette.Gold, 560).Alpha(0.6f).Pulse(), (card = EquipmentCard.Sized(320)))
                .At(0, 170)
                .Named("CardRoot"),
            TapArea("TouchRect").Size(420, 520).At(0, 170).OnPress(OnPressEquipment).OnRelease(OnReleaseEquipment),
            Scrim(Anchor.Bottom, 520),
            // Between the card and its name, clear of the stars, the counts and the buttons.
            ToastPlace().Anchor(Anchor.Center, 0, -115),
            RevealFlash().As(out var flash),
            Column(
                    Space.Small,
                    (name = Title().Outlined().Named("Name")),
                    Group(RevealStars(stars, effects, afters)).Named("Grade")
                )
                .Anchor(Anchor.Bottom, 0, 300)
                .Named("NamePlate")
                .As(out plate)
                .SlideIn(0, -30)
                .Hidden(),
            Column(
                    Space.Medium,
                    // As a drawn heroine's: the piece's name, then the words.
                    Row(
                        (joinedName = Heading().Tint(Palette.Gold).Outlined().Named("CompleteName")),
                        Body("gacha_equipment_joined").Outlined(),
                        Badge(out _, "gacha_new", Palette.Gold).As(out newIcon)
                    ),
                    Row(
                            Caption("gacha_equipment_owned"),
                            current = Number(),
                            Caption("/").Verbatim(),
                            max = Number(),
                            Spacer(),
                            progress = Number().Tint(Palette.Accent)
                        )
                        .Width(560)
                        .Named("Counts"),
                    Group(
                            Row(
                                    SecondaryButton("SingleOKButton", "gacha_to_shop", OnClickSingleOK),
                                    PrimaryButton("SingleAgainButton", "gacha_again", OnClickSingleAgain)
                                )
                                .Named("Single")
                                .As(out single),
                            Row(
                                    SecondaryButton("MultiSkipButton", "gacha_skip", OnClickMultiSkip).As(out skip),
                                    PrimaryButton("MultiNextButton", "gacha_next", OnClickMultiNext).As(out next),
                                    PrimaryButton("MultiOKButton", "ui_ok", OnClickMultiOK).As(out ok)
                                )
                                .Named("Multi")
                                .As(out multi),
                            PrimaryButton("ActionButton", "gacha_continue", OnClickAction).Width(420).As(out action)
                        )
                        .Width(672)
                        .Height(Space.Target + 16)
                )
                .Anchor(Anchor.Bottom, 0, 60)
                .Named("Info")
                .As(out info)
                .FadeIn(0.3f)
                .Hidden(),
            Build<GachaEquipmentInfoPanel>().Named("InfoPanel").As(out m_GachaEquipmentInfo)
        );
        (m_Card, m_NameText, m_NewIcon, m_CompleteName) = (card, name, newIcon, joinedName);
        (m_Stars, m_StarEffects, m_StarAfters) = (stars, effects, afters);
        // The flash has to stay first, since DisplayDefault's first step action switches off
        // m_Steps[0].
        m_Steps = [flash, plate, info];
        // One delay for each step, matched by index: 0.05 for the flash, 0.35 for the plate and
        // 0.5 for the info. A new step needs its own entry here.
        m_StepDelayTimes = [0.05f, 0.35f, 0.5f];
        (m_CurrentEquipmentCountText, m_MaxEquipmentCountText, m_ProgressInfo) = (current, max, progress);
        // DisplayDraw indexes this with eButtonType cast to int, so the order must follow that
        // enum.
        m_ButttonTypes = [single, multi, action];
        // Likewise indexed with eButtonMultiType: next, skip, ok.
        m_ButttonMultiTypes = [next, skip, ok];
    }
}
