/*
 * Builds the panel of EquipmentArousal: two empty cards, two star marks, a closed notice and a
 * hidden cost row, with a filling spacer above them. Layout must run before Cost is set, because
 * the setter writes to m_CostText, which is null until then. Nothing here binds a control to
 * OnClickApplyArousalButton.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentArousal : ILayout
{
    EquipmentCard[] m_MaterialCards = [];
    Label m_CostText = null!;
    SceneObject[] m_ArousalMarks = [];
    /// <summary>
    /// The 220 is the height given to the card in Layout, plus one gap, so the two numbers must
    /// change together.
    /// </summary>
    GridRoom m_ScrollViewSize = new(0, 220 + Space.Small);

    public void Layout() =>
        this.Holding(
            Column(
                    Space.Small,
                    Spacer().FillHeight(),
                    Card(
                            Row(
                                Space.Small,
                                m_MaterialCards = Repeat(
                                    2,
                                    _ => EquipmentCard.Sized(96).Do(card => card.UpdateEquipmentInformation(null))
                                )
                            ),
                            Row(
                                m_ArousalMarks = Repeat(
                                    2,
                                    i => Icon("glyph_star", 28).Tint(Palette.Muted).Named($"ArousalMark{i}").Object
                                )
                            ),
                            Paragraph("ui_equipment_arousal_closed").Tint(Palette.Muted),
                            Row(Space.Tiny, Icon("gold", 28), m_CostText = Number("0").Named("ArousalCost")).Hidden()
                        )
                        .Fill()
                        .Height(220)
                        .Named("EquipmentArousal")
                )
                .FillBoth()
        );
}
