/*
 * Opens the shared filter popup for a list of characters. The static Display adds this popup's
 * scene name and the Character kind to the caller's list and callbacks and passes them to the
 * inherited Display, while MakeHolder supplies the criteria. The click handlers hold no logic:
 * each forwards to the inherited step of the same letter and side.
 */
using Quillane.Client.Characters;

namespace Quillane.Client.UI;

/// <summary>Filters a list of characters.</summary>
public sealed class CharacterArrangePopupScene : ArrangePopupScene<CharacterInformation>
{
    public const string SceneName = "CharacterArraySetupPopup";

    public static void Display(
        string requester,
        List<CharacterInformation> characters,
        Action<CharacterInformation[]>? onConfirm,
        Action? onCancel
    ) => Display(SceneName, eArrangeType.Character, requester, characters, onConfirm, onCancel);

    protected override ArrangeInformationHolder MakeHolder() => ArrangeCriteria.ForCharacters();

    public void OnClickCharacterSortA_Left() => SortA_Left();

    public void OnClickCharacterSortA_Right() => SortA_Right();

    public void OnClickCharacterSortB_Left() => SortB_Left();

    public void OnClickCharacterSortB_Right() => SortB_Right();

    public void OnClickCharacterSortC_Left() => SortC_Left();

    public void OnClickCharacterSortC_Right() => SortC_Right();

    public void OnClickCharacterSortD_Left() => SortD_Left();

    public void OnClickCharacterSortD_Right() => SortD_Right();
}
