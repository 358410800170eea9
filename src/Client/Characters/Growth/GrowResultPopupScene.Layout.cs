/*
 * Builds the result popup's widget tree and hands the pieces to the fields that the popup's other
 * methods fill. Cards and labels go into local arrays while the tree is being put together, and
 * the fields take those arrays once it stands. Index 0 of a card pair is the state before and
 * index 1 the state after, and a label's index is its row in the table.
 */
using Quillane.Client.Items;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public sealed partial class GrowResultPopupScene : ILayout
{
    /// <summary>
    /// Six rows match the six stats that a heroine shows. Equipment fills one row for each ability,
    /// so a seventh ability would have no row.
    /// </summary>
    const int Rows = 6;

    public void Layout()
    {
        // A character card and an equipment card share each side's group; OnStart hides all four
        // and the display methods turn on those that have data.
        var characterCards = new CharacterCard[2];
        var equipmentCards = new EquipmentCard[2];
        var beforeTypes = new Label[Rows];
        var beforeValues = new Label[Rows];
        var afterTypes = new Label[Rows];
        var afterValues = new Label[Rows];
        PopupFrame(
            this,
            out m_Camera,
            m_TitleText = Title().Tint(Palette.Gold),
            m_DescritionText = Body(wrap: true).Fill(),
            Row(
                Group(characterCards[0] = CharacterCard.Sized(150), equipmentCards[0] = EquipmentCard.Sized(150)),
                Icon("glyph_forward", 48).Tint(Palette.Gold).Bob(8, 0),
                Group(characterCards[1] = CharacterCard.Sized(150), equipmentCards[1] = EquipmentCard.Sized(150))
            ),
            Well(
                    Repeat(
                        Rows,
                        i =>
                            Row(
                                    // The before column keeps its room when a row has only an after value (an
                                    // ability that the grade brings), and its values have one width, so that the
                                    // arrows stand in one column.
                                    (beforeTypes[i] = Caption())
                                        .Fill()
                                        .Align(Anchor.Left)
                                        .Hidden(keepSpace: true),
                                    beforeValues[i] = Number()
                                        .Align(Anchor.Right)
                                        .MinSize(72, 0)
                                        .Hidden(keepSpace: true),
                                    Icon("glyph_right", 20).Tint(Palette.Muted),
                                    (afterTypes[i] = Caption()).Align(Anchor.Right).MinSize(150, 0).Hidden(),
                                    afterValues[i] = Number().Tint(Palette.Good).Align(Anchor.Right).MinSize(72, 0)
                                )
                                .Fill()
                                .Named($"Stat{i + 1}")
                    )
                )
                .Pad(Space.Medium)
                .Fill(),
            Group(
                    Repeat(
                        (int)eUpgradeGrowType.Max,
                        i => Blank(1, 1).Named($"Sound{i}").Hidden().With(new SoundOnShow { Sound = UiSound.Confirm })
                    )
                )
                .Named("Sounds"),
            Footer(PrimaryButton("OKButton", "ui_ok", OnClickOKButton, backKey: true))
        );
        (m_CharacterCards, m_EquipmentCards) = (characterCards, equipmentCards);
        (m_BeforeAbilityTypeTexts, m_BeforeAblityValueTexts, m_AfterAbilityTypeTexts, m_AfterAblityValueTexts) = (
            beforeTypes,
            beforeValues,
            afterTypes,
            afterValues
        );
        // Found by the name given above, so both must change together. The children stand in the
        // order of eUpgradeGrowType, which lets PlaySound index them by the enum's value.
        m_SoundGroups = [.. Object.FindInTree("Sounds")!.Children];
        // HideEmptyRows switches these objects, so each type label must stay a direct child of its
        // row.
        m_StatRows = [.. beforeTypes.Select(label => label.Object.Parent!)];
    }
}
