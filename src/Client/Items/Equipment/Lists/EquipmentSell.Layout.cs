/*
 * Builds a panel with kind tabs above and two button rows that share one place below, one for
 * normal use and one for selling. Layout fills the labels and groups that the count setters and
 * the sell mode switches use, so it has to run before them. The heights taken above and below are
 * kept in m_ScrollViewSize, for a grid placed between them.
 */
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

public sealed partial class EquipmentSell : ILayout
{
    Label m_SlotCountText = null!;
    Label m_SlotMaxCountText = null!;
    Label m_MaxSelectCountText = null!;
    Label m_SelectCountText = null!;
    SceneObject[] m_Groups = [];
    SceneObject[] m_TapMarks = [];
    GridRoom m_ScrollViewSize = new(EquipmentKindTabs.Height + Space.Small, BottomHeight + Space.Small);

    /// <summary>
    /// Used both for the button group's height and for the room kept from the grid, so the two stay
    /// equal.
    /// </summary>
    const float BottomHeight = 88;

    /// <summary>Set before the layout: the screen's weapon to ring taps.</summary>
    public Action?[] TabActions { get; init; } = new Action?[4];

    public void Layout()
    {
        var normal = Row(
                Space.Medium,
                Counter(out m_SlotCountText, out m_SlotMaxCountText, "ui_equipment_slots"),
                SecondaryButton("SellModeButton", "ui_equipment_sell_mode", OnClickButton_1, icon: "glyph_trash")
                    .Fill(),
                SecondaryButton("MountViewButton", "ui_equipment_mount_view", OnClickButton_2, icon: "glyph_user")
                    .Fill()
            )
            .Fill()
            .Named("NormalButtons");
        // Cancel runs the second action and OK the first, the reverse of their places in the row.
        // The owner has to exchange both actions when sell mode begins or ends.
        var selling = Row(
                Space.Medium,
                Counter(out m_SelectCountText, out m_MaxSelectCountText, "ui_equipment_selected"),
                SecondaryButton("SellCancelButton", "ui_cancel", OnClickButton_2).Fill(),
                PrimaryButton("SellOKButton", "ui_equipment_sell", OnClickButton_1, icon: "glyph_check").Fill()
            )
            .Fill()
            .Named("SellButtons")
            .Hidden();
        // EnableSellMode and DisableSellMode rely on this order: 0 is the normal row and 1 the
        // selling row.
        m_Groups = [normal.Object, selling.Object];
        this.Holding(
            Column(
                    Space.Small,
                    EquipmentKindTabs.Make(TabActions, out m_TapMarks),
                    Spacer().FillHeight(),
                    Group(normal, selling).Fill().Height(BottomHeight).Named("SellGroups")
                )
                .FillBoth()
        );
    }

    /// <summary>"present / most" over a caption.</summary>
    internal static StackLayout Counter(out Label present, out Label most, string caption) =>
        Column(
                0,
                Caption(caption),
                Row(
                    Space.Tiny,
                    present = Number("0").FontSize(TypeSize.Heading).Named("Present"),
                    Caption("/"),
                    most = Number("0").Tint(Palette.Muted).Named("Most")
                )
            )
            .MinSize(150, 0);
}
