/*
 * Builds the controls of the popup that changes one heroine's equipment. Her card, her four worn
 * items and the deck button form the top line; the comparison panels, the grid of candidates and
 * the buttons follow below. The fields are filled here and are of no use before Layout has run,
 * since the rest of the class reads them by index.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentChangeDetailPopupScene
{
    CharacterCard m_CharacterCard = null!;
    EquipmentCard[] m_UseEquipmentCards = [];
    Label[] m_EquipmentTypeNames = [];

    public override void Layout()
    {
        m_CharacterCard = Build(new CharacterCard { CardSize = 100 });
        // Order carries meaning: card 0 stands for kind 1 and card 3 for kind 4.
        m_UseEquipmentCards = Repeat(4, _ => EquipmentCard.Sized(84));
        // Entry 0 is rewritten with the name of the current deck, while entry 1 keeps one caption.
        m_EquipmentTypeNames =
        [
            Number("ui_equipment_17").Named("DeckName"),
            Caption("ui_equipment_33").Named("DeckSwitch"),
        ];
        var deck = Pressable(
            "ChangeSlotButton",
            Column(
                    0,
                    m_EquipmentTypeNames[0],
                    Row(Space.Tiny, Icon("glyph_swap", 22).Tint(Palette.Accent), m_EquipmentTypeNames[1])
                )
                .On("ui_button_quiet")
                .Pad(Space.Small)
                .MinSize(104, 84),
            OnClickChangeEquipmentSlot
        );
        PopupFrame(
                this,
                out m_Camera,
                "ui_equipment_change_title",
                Row(Space.Tiny, m_CharacterCard, Row(Space.Tiny, m_UseEquipmentCards).Fill(), deck)
                    .Fill()
                    .Named("TopLine"),
                Panels("ui_equipment_pick_item"),
                Grid(112, EquipmentRow),
                Buttons()
            )
            .Height(1180)
            .WithClose(OnClickCloseButton);
    }
}
