/*
 * Opens the shared filter popup for a list of stigmas. Callers enter through the static Display,
 * which fixes the scene name and the Stigma kind before calling the inherited overload. The
 * criteria come from MakeHolder, and each click handler relays to the inherited left or right step
 * of its letter, from A to D.
 */
using Quillane.Client.Items;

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

    public void OnClickStigmaSortA_Left() => SortA_Left();

    public void OnClickStigmaSortA_Right() => SortA_Right();

    public void OnClickStigmaSortB_Left() => SortB_Left();

    public void OnClickStigmaSortB_Right() => SortB_Right();

    public void OnClickStigmaSortC_Left() => SortC_Left();

    public void OnClickStigmaSortC_Right() => SortC_Right();

    public void OnClickStigmaSortD_Left() => SortD_Left();

    public void OnClickStigmaSortD_Right() => SortD_Right();
}
