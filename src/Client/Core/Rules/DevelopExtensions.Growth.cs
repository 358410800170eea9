using Quillane.Client.Characters;

namespace Quillane.Client.Core;

// Where a character stands in her growth.
public static partial class DevelopExtensions
{
    /// <summary>
    /// Whether a heroine may be awakened at all. Only the testers' switch that opens every stage lets one: no player
    /// awakens a heroine yet, so no screen offers it or says that she can.
    /// </summary>
    public static bool IsArousalOpen => Defines.OpenAllStage;

    /// <summary>Promotion below the highest grade, arousal at it, nothing past it or without the setting.</summary>
    public static eUpgradeGrowType FindGrowType(CharacterInformation character)
    {
        if (DataStorage.FindSetting("max_grade") is not { } setting)
            return eUpgradeGrowType.Max;
        if (character.Grade < setting.Value1)
            return eUpgradeGrowType.Preferment;
        return character.Grade == setting.Value1 ? eUpgradeGrowType.Arousal : eUpgradeGrowType.Max;
    }

    /// <summary>
    /// Draws one material slot of an arousal: a named heroine, any version of one, or any heroine of a kind at the grade,
    /// with the arousal level as its pips.
    /// </summary>
    public static void ArousalMaterialCard(CharacterCard card, int materialType, int materialValue, int grade)
    {
        switch (materialType)
        {
            case 1:
                card.UpdateCharacterInformation(new CharacterInformation(materialValue, grade, 1));
                card.IsLevel = false;
                break;
            case 2 when DataStorage.Find<CharacterVerData>(materialValue) is { } version:
                card.UpdateCharacterInformation(new CharacterInformation(version.CharID, grade, 1));
                (card.IsAttribute, card.IsLevel) = (false, false);
                break;
            case 2:
                break;
            case 3:
                card.ArousalMaterialMode(eArousalType.Zedazar, grade, materialValue);
                break;
            case 4:
                card.ArousalMaterialMode(eArousalType.Dovu, grade, materialValue);
                break;
            case 5:
                card.ArousalMaterialMode(eArousalType.Normal, grade, materialValue);
                break;
            default:
                card.UpdateCharacterInformation(null);
                break;
        }
    }
}
