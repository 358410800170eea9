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
}
