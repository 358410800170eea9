namespace Quillane.Client.Core;

// Where a character stands in her growth.
public static partial class DevelopExtensions
{
    /// <summary>Promotion below the highest grade, arousal at it, nothing past it or without the setting.</summary>
    public static eUpgradeGrowType FindGrowType(CharacterInformation character)
    {
        if (DataStorage.FindSetting("max_grade") is not { } setting)
            return eUpgradeGrowType.Max;
        if (character.Grade < setting.Value1)
            return eUpgradeGrowType.Preferment;
        return character.Grade == setting.Value1 ? eUpgradeGrowType.Arousal : eUpgradeGrowType.Max;
    }
}
