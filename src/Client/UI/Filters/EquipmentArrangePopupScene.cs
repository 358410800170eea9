/*
 * Opens the shared filter popup for a list of equipment. Display hands the caller's list and its
 * two optional callbacks to the inherited overload, together with this scene's name and the
 * Equipment kind. MakeHolder decides which criteria the popup steps through, and the click
 * handlers pass each left or right press on to the inherited step for criterion A, B, C or D.
 */
using Quillane.Client.Items;

namespace Quillane.Client.UI;

/// <summary>Filters a list of equipment.</summary>
public sealed class EquipmentArrangePopupScene : ArrangePopupScene<EquipmentInformation>
{
    public const string SceneName = "EquipmentArraySetupPopup";

    public static void Display(
        string requester,
        List<EquipmentInformation> equipments,
        Action<EquipmentInformation[]>? onConfirm,
        Action? onCancel
    ) => Display(SceneName, eArrangeType.Equipment, requester, equipments, onConfirm, onCancel);

    protected override ArrangeInformationHolder MakeHolder() => ArrangeCriteria.ForEquipment();

    public void OnClickEquipmentSortA_Left() => SortA_Left();

    public void OnClickEquipmentSortA_Right() => SortA_Right();

    public void OnClickEquipmentSortB_Left() => SortB_Left();

    public void OnClickEquipmentSortB_Right() => SortB_Right();

    public void OnClickEquipmentSortC_Left() => SortC_Left();

    public void OnClickEquipmentSortC_Right() => SortC_Right();

    public void OnClickEquipmentSortD_Left() => SortD_Left();

    public void OnClickEquipmentSortD_Right() => SortD_Right();
}
