namespace Quillane.Client.Items;

/// <summary>What the equipment detail popup lets the player do with the item.</summary>
public enum eEquipmentPopupType
{
    View = 0,
}

/// <summary>The detail of a piece of equipment.</summary>
public partial class EquipmentPopupScene : AdditiveScene
{
    static EquipmentInformation? m_Information;
    static eEquipmentPopupType m_PopupType;

    /// <summary>Opens the detail popup of that scene name for the item.</summary>
    public static void DisplayDetailInfo(string sceneName, EquipmentInformation information, eEquipmentPopupType type)
    {
        (m_Information, m_PopupType) = (information, type);
        Show(sceneName);
    }
}
