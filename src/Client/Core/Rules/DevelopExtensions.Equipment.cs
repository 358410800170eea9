/*
 * Picks the best piece of equipment of one kind for a character and tells which kind of upgrade an
 * item is due next. The choice pools what she wears with the owned items that pass MayWear, then
 * ranks them by Merit, grade and id. Merit depends on the kind of item and, for weapons, on her
 * job.
 */
using Quillane.Client.Characters;
using Quillane.Client.Items;
using Quillane.Client.Net;
using static QuillaneGames.DataSet.eEquipmentAbilityType;

namespace Quillane.Client.Core;

// The automatic choice of equipment.
public static partial class DevelopExtensions
{
    /// <summary>The best item of a kind that the character wears or may wear in her selected set.</summary>
    public static EquipmentInformation? AutoFindEquipmnetInformation(
        this CharacterInformation characterInfo,
        eEquipmentKindType type
    )
    {
        // Only owned items pass through MayWear; what she already wears is taken as it is.
        var owned = Networker
            .Data.FindOrEmpty(DataKeys.Equipments)
            .Select(packet => new EquipmentInformation(packet, characterInfo.EquipmentSlotType))
            .Where(item => MayWear(characterInfo, item));

        // The sort is stable, so what she wears already wins a tie.
        return characterInfo
            .EquipmentInfos.OfType<EquipmentInformation>()
            .Concat(owned)
            .Where(item => item.EquipmentType == (int)type)
            .OrderByDescending(item => Merit(item, (eCharacterJobType)characterInfo.Job))
            .ThenByDescending(item => item.Grade)
            .ThenByDescending(item => item.EquipmentId)
            .FirstOrDefault();
    }

    /// <summary>What is left to raise: levels, then grades up to the highest, then arousal.</summary>
    public static eUpgradeGrowType FindGrowType(this EquipmentInformation item)
    {
        var maxGrade = DataStorage.Setting("max_grade");
        // Levels come first whatever the grade. With a highest grade of 6, an item at its level
        // cap gives Preferment at grade 5, Arousal at 6 and Max at 7.
        return item.Level < item.MaxLevel ? eUpgradeGrowType.LevelUp
            : item.Grade < maxGrade ? eUpgradeGrowType.Preferment
            : item.Grade == maxGrade ? eUpgradeGrowType.Arousal
            : eUpgradeGrowType.Max;
    }

    /// <summary>
    /// A job below 1 fits every character. An exclusive item needs her data row to compare the
    /// version index, so without that row it is refused.
    /// </summary>
    static bool MayWear(CharacterInformation character, EquipmentInformation item) =>
        (item.Job < 1 || item.Job == character.Job)
        && item.Grade <= character.Grade
        && (
            !item.IsExclusiveCharacterEquipment
            || (character.CharacterData is { } row && item.IsExclusiveCharacter(row.VersionCharIndex))
        )
        && item.CanEquipCharacter(character.UniqueId, character.EquipmentSlotType);

    /// <summary>
    /// Tuples compare by First, and Second counts only when First is equal. Strikers and Decoys
    /// thus rank weapons by CostumeAttack before Attack, and other jobs the reverse. For armor,
    /// Defence 10 with CostumeDefence 20 gives 50 + 40 = 90, level with Defence 18 alone.
    /// </summary>
    static (float First, float Second) Merit(EquipmentInformation item, eCharacterJobType job)
    {
        var valueOf = item.FindAbilityValue;
        return (eEquipmentKindType)item.EquipmentType switch
        {
            eEquipmentKindType.Weapon when job is eCharacterJobType.Striker or eCharacterJobType.Decoy => (
                valueOf(CostumeAttack),
                valueOf(Attack)
            ),
            eEquipmentKindType.Weapon => (valueOf(Attack), valueOf(CostumeAttack)),
            eEquipmentKindType.Armor => (valueOf(Defence) * 5f + valueOf(CostumeDefence) * 2f, 0f),
            eEquipmentKindType.Necklace => (valueOf(Hp), 0f),
            _ => (valueOf(CostumeDurability), 0f),
        };
    }
}
