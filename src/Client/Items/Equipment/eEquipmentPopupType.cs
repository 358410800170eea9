namespace Quillane.Client.Items;

/// <summary>Which buttons an equipment detail popup offers.</summary>
public enum eEquipmentPopupType
{
    /// <summary>The opener's actions.</summary>
    Defalut = 0,

    /// <summary>Only to look at.</summary>
    View = 1,
}
