namespace Quillane.Client.Characters;

/// <summary>What a long press on a character card opens.</summary>
public enum eCharacterStatPopupType
{
    Disable = 0,
    Detail = 1,
    NoneEquipment = 2,
    Illust = 3,
}
