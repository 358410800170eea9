/*
 * Builds the popup that tells where an item drops: the item's card, name and description on top, a
 * scrolling list of places below and a close button at the foot. One row is built as a template
 * and kept outside the frame; InitList copies it for each place. The list shares its area with a
 * hidden notice, which InitList shows when there are no places.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentPlaceShortCutPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    EquipmentCard m_EquipmentCard = null!;
    Label m_TitleText = null!;
    Label m_DescriptionText = null!;
    ScrollView m_ScrollView = null!;
    StackLayout m_Grid = null!;
    SceneObject m_ScrollviewItem = null!;
    SceneObject m_Empty = null!;

    public void Layout()
    {
        Label title;
        // The row's button gets no handler here. CreateItem finds it in the copied row by the name
        // "GoButton" and binds it there, so the two names must stay the same.
        var template = ListRow(
                Icon("glyph_play", 32).Tint(Palette.Accent),
                (title = Body("").Named("PlaceName")).Fill(),
                SmallButton("GoButton", "ui_equipment_go", null, primary: true)
            )
            .Named("Place");
        template.Object.Add(new EquipmentPlaceShortCutItem { m_TitleText = title });
        m_ScrollviewItem = template.Object;
        var card = m_EquipmentCard = EquipmentCard.Sized(120);
        card.EnabledPopupInfo = false;
        var empty = EmptyState("ui_equipment_no_place");
        m_Empty = empty.Object;
        PopupFrame(
                this,
                out m_Camera,
                "ui_equipment_acquire",
                Row(
                        Space.Medium,
                        card,
                        Lines(
                                m_TitleText = Title("").Named("ItemName"),
                                m_DescriptionText = Caption("").Tint(Palette.Muted)
                            )
                            .Fill()
                    )
                    .Fill(),
                Group((m_ScrollView = ScrollColumn(m_Grid = Column(Space.Small).Fill())).FillBoth(), empty.Hidden())
                    .FillBoth(),
                Footer(SecondaryButton("CloseButton", "ui_close", OnClickCloseButton, backKey: true))
            )
            .Height(760)
            .WithClose(OnClickCloseButton);
    }
}
