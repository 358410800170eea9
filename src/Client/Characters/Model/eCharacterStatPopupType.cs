namespace Quillane.Client.Characters;

/// <summary>Which stat popup a long press on a card opens.</summary>
public enum eCharacterStatPopupType
{
    Disable = 0,

    /// <summary>Stats, equipment and stigmas.</summary>
    Detail = 1,

    /// <summary>Stats alone.</summary>
    NoneEquipment = 2,

    /// <summary>Stats beside the illustration.</summary>
    Illust = 3,
}
