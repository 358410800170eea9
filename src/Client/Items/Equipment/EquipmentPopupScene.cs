namespace Quillane.Client.Items;

/// <summary>The base of the equipment detail popups: which popup to load, for which item, with which buttons.</summary>
public abstract class EquipmentPopupScene : AdditiveIllustScene
{
    public static string SceneName = "EquipmentDetailPopup";
    protected static EquipmentInformation? m_EquipmentInfo;
    protected static eEquipmentPopupType m_EquipmentPopupType;

    /// <summary>Openers set the popup's actions first.</summary>
    public static void DisplayDetailInfo(string sceneName, EquipmentInformation equipmentInfo, eEquipmentPopupType type)
    {
        (SceneName, m_EquipmentInfo, m_EquipmentPopupType) = (sceneName, equipmentInfo, type);
        ShowIllustration(sceneName);
    }

    /// <summary>Holds the battle only for a popup that can open.</summary>
    protected static void ShowIllustration(string sceneName)
    {
        Show(sceneName);
        Displaying = SceneCatalogue.Contains(sceneName);
    }
}

/// <summary>The detail popup of a plain item, with take-off, change and upgrade.</summary>
public abstract class EquipmentDetailPopupScene : EquipmentPopupScene
{
    protected static Action? m_OnClickLeft;
    protected static Action? m_OnClickRight;
    protected static Action? m_OnClickUpgrade;

    public static Action? OnClickLeft
    {
        set => m_OnClickLeft = value;
    }

    public static Action? OnClickRight
    {
        set => m_OnClickRight = value;
    }

    public static Action? OnClickUpgrade
    {
        set => m_OnClickUpgrade = value;
    }
}

/// <summary>The detail popup of an item of a set, which also lists the set.</summary>
public abstract class EquipmentSetDetailPopupScene : EquipmentDetailPopupScene
{
    protected static Action? m_OnClickSetList;

    public static Action? OnClickSetList
    {
        set => m_OnClickSetList = value;
    }
}

/// <summary>The detail popup of an exclusive item, which also lists who may wear it.</summary>
public abstract class EquipmentExclusiveDetailPopupScene : EquipmentDetailPopupScene
{
    protected static Action? m_OnClickCharacterList;

    public static Action? OnClickCharacterList
    {
        set => m_OnClickCharacterList = value;
    }
}

/// <summary>The bonuses of an item's set.</summary>
public abstract class EquipmentSetInfoPopupScene : EquipmentPopupScene
{
    public static void DisplaySetInfo(string sceneName, EquipmentInformation equipmentInfo)
    {
        (SceneName, m_EquipmentInfo) = (sceneName, equipmentInfo);
        ShowIllustration(sceneName);
    }
}

/// <summary>The heroines who may wear an exclusive item.</summary>
public abstract class EquipmentExclusiveCharacterInfoPopupScene : AdditiveIllustScene
{
    public const string SceneName = "EquipmentExclusiveCharacterInfoPopup";
    protected static EquipmentData? m_EquipmentData;

    public static void Display(EquipmentData equipmentData)
    {
        m_EquipmentData = equipmentData;
        Show(SceneName);
        Displaying = SceneCatalogue.Contains(SceneName);
    }
}
