/*
 * Builds the popup that lists the characters an item is exclusive to: a hint, a scrolling grid and
 * a footer with a close button. Layout leaves the grid empty and keeps one cell outside the frame
 * as a template, which DisplayCharacterList copies into the grid for each listed id.
 */
using Quillane.Client.Characters;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentExclusiveCharacterInfoPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    ScrollView m_ScrollView = null!;
    GridLayout m_Grid = null!;
    SceneObject m_ScrollViewItem = null!;

    public void Layout()
    {
        var card = CharacterCard.Sized(120);
        Label name;
        var template = Column(Space.Tiny, card, name = Caption("").Bold().Named("CharacterName"))
            .Named("ExclusiveCharacter");
        // DisplayCharacterList looks this component up on the copied cell and fills card and name
        // through it; a cell without it would stay blank.
        template.Object.Add(new ExclusiveCharacterInfoItem { m_CharacterCard = card, m_CharacterNameText = name });
        m_ScrollViewItem = template.Object;
        PopupFrame(
                this,
                out m_Camera,
                "ui_equipment_exclusive_list",
                Body("ui_equipment_exclusive_hint", wrap: true).Tint(Palette.Muted),
                (m_ScrollView = Scroll(m_Grid = Grid(4).Cells(130, 170))).FillBoth(),
                Footer(SecondaryButton("CloseButton", "ui_close", OnClickCloseButton, backKey: true))
            )
            .Height(760)
            .WithClose(OnClickCloseButton);
    }
}
