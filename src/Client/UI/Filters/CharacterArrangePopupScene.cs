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
}
