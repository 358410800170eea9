/*
 * Builds a panel with the kind tabs at the top and the slot counter beside a hint at the bottom,
 * leaving the middle free. Layout fills the label fields, so the counts can be set only after it
 * has run.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentSelect : ILayout
{
    Label m_SlotCountText = null!;
    Label m_SlotMaxCountText = null!;
    SceneObject[] m_TapMarks = [];
    /// <summary>
    /// The second value repeats the bottom row's height of 72 from Layout plus a gap, so change
    /// both together.
    /// </summary>
    GridRoom m_ScrollViewSize = new(EquipmentKindTabs.Height + Space.Small, 72 + Space.Small);

    public Action?[] TabActions { get; init; } = new Action?[4];

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    EquipmentKindTabs.Make(TabActions, out m_TapMarks),
                    Spacer().FillHeight(),
                    Row(
                            Space.Medium,
                            EquipmentSell.Counter(out m_SlotCountText, out m_SlotMaxCountText, "ui_equipment_slots"),
                            Paragraph("ui_equipment_select_hint").Fill()
                        )
                        .On("ui_well")
                        .Pad(Space.Medium, Space.Tiny)
                        .Fill()
                        .Height(72)
                )
                .FillBoth()
        );
}
