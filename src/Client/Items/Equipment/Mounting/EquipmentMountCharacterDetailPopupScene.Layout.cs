/*
 * Lays out the popup that picks a heroine for an item, with comparison panels, a grid of character
 * rows and the buttons.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentMountCharacterDetailPopupScene
{
    public override void Layout() =>
        PopupFrame(
                this,
                out m_Camera,
                "ui_equipment_mount_title",
                Panels("ui_equipment_pick_heroine"),
                Grid(124, CharacterRow),
                Buttons()
            )
            .Height(1100)
            .WithClose(OnClickCloseButton);

    static Component CharacterRow()
    {
        var cards = Repeat(5, _ => Build(new CharacterCard { CardSize = 100 }));
        var row = Row(Space.Small, cards).Named("Character Card Group");
        // The group holds the same array that the row displays, so OnUpdateItem can reach each
        // card by its index.
        row.Object.Add(new CharacterCardGroup { m_CharacterCards = cards });
        return row;
    }
}
