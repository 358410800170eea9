/*
 * Builds the set popup: four rows, each with a member's card, name, type and a button to its drop
 * places. The slot objects are created before the rows, because the row builder stores its card
 * and labels in them. DisplayEquipmentInfo later fills slot i, and the button of row i calls
 * LoadStage on that same slot.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public partial class EquipmentSetInfoPopupScene : ILayout
{
    EventCamera m_Camera = null!;
    EquipmentSlotInfo[] m_EquipmentSlotInfos = [];

    public void Layout()
    {
        // The order ties button i to slot i. Names count from one: i = 0 makes "ShortCut1" and
        // "SetMember1", whose handler runs ShortCut(0).
        Action[] shortcuts = [OnClickShortCut1, OnClickShortCut2, OnClickShortCut3, OnClickShortCut4];
        m_EquipmentSlotInfos = Repeat(4, _ => new EquipmentSlotInfo());
        var rows = Repeat(
            4,
            i =>
            {
                var slot = m_EquipmentSlotInfos[i];
                slot.Card = EquipmentCard.Sized(96);
                slot.Card.EnabledPopupInfo = false;
                return ListRow(
                        slot.Card,
                        Lines(
                                slot.NameText = Number("").Named("MemberName"),
                                slot.TypeText = Caption("").Tint(Palette.Muted).Named("MemberType")
                            )
                            .Fill(),
                        SmallButton($"ShortCut{i + 1}", "ui_equipment_acquire", shortcuts[i])
                    )
                    .Named($"SetMember{i + 1}");
            }
        );
        PopupFrame(
                this,
                out m_Camera,
                "ui_equipment_set_list",
                Column(Space.Small, rows).Fill(),
                Footer(SecondaryButton("CloseButton", "ui_close", OnClickCloseButton, backKey: true))
            )
            .WithClose(OnClickCloseButton);
    }
}
