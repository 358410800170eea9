/*
 * Builds the widgets of the reveal screen and hands them to the fields that the other half of the
 * class works with. Widgets are caught in locals while the tree is put together and assigned once
 * it stands. Several arrays are read by position: the steps by the reveal sequence, the button
 * groups by the two button enums, the element icons and stigma sprites by a number that starts at
 * 1. Reordering one of them means changing its readers as well.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

public sealed partial class GachaCharacter2D : ILayout
{
    /// <summary>
    /// Sizes the three star arrays alike, so that one index means the same star in each.
    /// </summary>
    const int StarCount = 6;

    public void Layout()
    {
        SceneObject touch,
            cardRoot,
            spineRoot,
            complete,
            newIcon;
        Label name,
            nameEng,
            current,
            max,
            progress;
        // In order of appearance: flash, burst, name plate, grade stars, and the info block with
        // counts and buttons. The step actions and delays of the other half follow the same five
        // slots.
        SceneObject[] steps = new SceneObject[5];
        var stars = new SceneObject[StarCount];
        var effects = new SceneObject[StarCount];
        var afters = new SceneObject[StarCount];
        // Slot 0 holds "element_1", so element n is found at n - 1.
        var elements = new Sprite[3];
        Sprite stigma;
        SceneObject single,
            multi,
            action,
            soulmate,
            next,
            skip,
            ok;
        Label completeName,
            joined;
        // Starts hidden inside its root; DisplayDefault shows it when the heroine has no
        // illustration to load.
        CharacterCard card;
        PopupRoot(
            this,
            out _,
            RevealBackdrop(Palette.Accent, 0.22f, 0.4f),
            Blank(720, 1280).Named("SpineRoot").As(out spineRoot).At(0, -40),
            Group(card = CharacterCard.Sized(280)).At(0, 180).Named("CardRoot").As(out cardRoot).Hidden(),
            TapArea("TouchRect")
                .Size(420, 760)
                .At(0, 120)
                .As(out touch)
                .OnPress(OnPressCharacter)
                .OnRelease(OnReleaseCharacter),
            Scrim(Anchor.Bottom, 560),
            // Above her name, clear of the stars, the counts and the buttons.
            ToastPlace().Anchor(Anchor.Bottom, 0, 490),
            RevealFlash().As(out steps[0]),
            RevealBurst().As(out steps[1]),
            Column(
                    Space.Tiny,
                    Row(
                        Repeat(3, i => elements[i] = Icon($"element_{i + 1}", 44).Named($"Element{i + 1}").Hidden()),
                        (name = Title().Outlined().Named("Name")),
                        (stigma = Icon("stigma_bg", 40).Named("Stigma"))
                    ),
                    (nameEng = Caption().Tint(Palette.Accent).Outlined()).Do(label => label.LetterSpacing = 4)
                )
                .Anchor(Anchor.Bottom, 0, 330)
                .Named("NamePlate")
                .As(out steps[2])
                .SlideIn(0, -30)
                .Hidden(),
            Group(RevealStars(stars, effects, afters))
                .Anchor(Anchor.Bottom, 0, 270)
                .Named("Grade")
                .As(out steps[3])
                .Hidden(),
            Column(
                    Space.Medium,
                    Row(
                            (completeName = Heading().Tint(Palette.Gold).Outlined().Named("CompleteName")),
                            (joined = Body("gacha_joined").Outlined()),
                            Badge(out _, "gacha_new", Palette.Gold).As(out newIcon)
                        )
                        .Named("Complete")
                        .As(out complete),
                    Row(
                            Caption("gacha_owned"),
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
                            PrimaryButton("ActionButton", "gacha_continue", OnClickAction, backKey: true)
                                .Width(420)
                                .As(out action),
                            Row(
                                    SecondaryButton(
                                        "SoulmateAgainButton",
                                        "gacha_soulmate_again",
                                        OnClickSoulmateAgain
                                    ),
                                    PrimaryButton("SoulmateOKButton", "gacha_continue", OnClickAction)
                                )
                                .Named("Soulmate")
                                .As(out soulmate)
                        )
                        .Width(672)
                        .Height(Space.Target + 16)
                )
                .Anchor(Anchor.Bottom, 0, 60)
                .Named("Info")
                .As(out steps[4])
                .FadeIn(0.3f)
                .Hidden(),
            Build<GachaCharacterInfoPanel>().Named("InfoPanel").As(out m_GachaCharacterInfo)
        );
        m_ComplateText = complete;
        (m_SpineRoot, m_CardRoot, m_Card, m_NameText, m_NameEng) = (spineRoot, cardRoot, card, name, nameEng);
        (m_Stars, m_StarEffects, m_StarAfters, m_Steps) = (stars, effects, afters, steps);
        // One delay for each entry of m_Steps. SkipStartEffect sets the third, 0.45 here, to zero,
        // so the array must belong to this instance.
        m_StepDelayTimes = [0.05f, 0.35f, 0.45f, 0.45f, 0.6f];
        m_AttributeInfos = elements;
        m_StigmataInfo = [stigma];
        // Ordered by colour number less one: colour 1 gives "red_piece" and colour 5
        // "purple_piece".
        m_StigmataSpriteNames = ["red_piece", "blue_piece", "yellow_piece", "green_piece", "purple_piece"];
        // Both slots hold the same row, so DisplayDraw, which turns slot 0 off and then slot 1 on,
        // must keep that order or the row ends up hidden.
        m_CompleteObjects = [complete, complete];
        // Both labels receive the drawn name: one in the closing line, one on the name plate.
        m_CompleteTextLabel = [completeName, name];
        // Built with the heroine's wording; DisplayDraw sets the text again to suit a heroine or a
        // material.
        m_JoinedText = joined;
        m_NewIcon = newIcon;
        (m_CurrentCharacterCountText, m_MaxCharacterCountText, m_ProgressInfo) = (current, max, progress);
        // The parent of the number is the whole "Counts" row, so that hiding it takes the captions
        // and the progress along. It can be read only after the tree is built.
        m_CountObjs = [current.Object.Parent!];
        // Must keep the order of eButtonType, whose values index it: Soulmate is 3, the last slot.
        m_ButttonTypes = [single, multi, action, soulmate];
        // Must keep the order of eButtonMultiType, which differs from the order on screen, where
        // skip stands before next.
        m_ButttonMultiTypes = [next, skip, ok];
        m_TouchRect = touch;
        m_SoulmateRoot = soulmate;
    }
}
