namespace Quillane.Client.UI;

/// <summary>Filters a list of stigmas.</summary>
public sealed class StigmaArrangePopupScene : ArrangePopupScene<StigmaInformation>
{
    public const string SceneName = "StigmaArraySetupPopup";

    public static void Display(
        string requester,
        List<StigmaInformation> stigmas,
        Action<StigmaInformation[]>? onConfirm,
        Action? onCancel
    ) => Display(SceneName, eArrangeType.Stigma, requester, stigmas, onConfirm, onCancel);

    protected override ArrangeInformationHolder MakeHolder() => ArrangeCriteria.ForStigmas();
}
