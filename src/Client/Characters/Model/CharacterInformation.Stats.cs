/*
 * Works out a character's stats and bonuses afresh on every read. Stats combines the row, the
 * growth row, the level and the limit breaks; SheetOf adds one equipment set, the stigmas, the
 * love level, the relation buffs and the enabled skills. The bonus methods take one figure from
 * such a sheet, and their shorter overloads fill in the base value from Stats or the set from
 * EquipmentSlotType. No result is stored here, so a changed item or stigma counts at the next
 * read.
 */
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Modes;
using Quillane.Client.Story;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

// Stats, bonuses and combat power. The arithmetic is CharacterSheet's, which the server uses too.
public sealed partial class CharacterInformation
{
    /// <summary>
    /// These come from the row, growth, level and limit breaks alone. Equipment and stigmas do not
    /// enter into them, whereas CombatPower is taken from the full sheet.
    /// </summary>
    public int HP => Stats.HP;
    public int Attack => Stats.Attack;
    public int Defence => Stats.Defence;
    public int CostumeHP => Stats.CostumeHP;
    public int CostumeAttack => Stats.CostumeAttack;
    public int CostumeDefence => Stats.CostumeDefence;
    public int BuffResistance => Stats.BuffResistance;
    public int VantorelResistance => Stats.VantorelResistance;
    public int CriticalProbability => Stats.CriticalProbability;
    public int Critical => Stats.Critical;
    public int CombatPower => Sheet.CombatPower;

    /// <summary>A snapshot of her stats with the selected set, her stigmas, her love level and the relations.</summary>
    public CharacterSheet Sheet => SheetOf(EquipmentSlotType);

    BaseStats Stats => BaseStats.Of(Row, m_StatsUpData, Level, Limit, m_LimitPercent);

    /// <summary>A stat after her limit breaks; without a growth row they count nothing.</summary>
    public int CalcLimitValue(int v) => m_StatsUpData is null ? v : BaseStats.LimitBroken(v, m_LimitPercent, Limit);

    static bool UsesRelationBuffs => Defines.CountryCode == "tw";

    public static float CalcEquipmentAbility(eEquipmentAbilityType type, float abilityValue, float baseValue) =>
        StatLine.Amount(type, abilityValue, baseValue);

    /// <summary>
    /// The cast goes by number, so eStigmaAbilityType must keep the same values as
    /// eEquipmentAbilityType for the same ability; the relation types are cast the same way.
    /// </summary>
    public static float CalcStigmaAbility(eStigmaAbilityType type, float abilityValue, float baseValue) =>
        StatLine.Amount((eEquipmentAbilityType)type, abilityValue, baseValue);

    public static float CalcRelationAbility(eRelationAbilityType type, float abilityValue, float baseValue) =>
        StatLine.Amount((eEquipmentAbilityType)type, abilityValue, baseValue);

    /// <summary>
    /// Takes the character's own stat as the base; the overload with baseValue works the bonus out
    /// from a figure of the caller's.
    /// </summary>
    public float AdditiveEquipmentStat(eEquipmentAbilityType type) => AddtiveEquipmentStat(type, Stats[type]);

    public float AddtiveEquipmentStat(eEquipmentAbilityType type, float baseValue) =>
        Sheet.EquipmentBonus(type, baseValue);

    public float AdditiveSetEquipmentStat(eEquipmentAbilityType type) => AddtiveSetEquipmentStat(type, Stats[type]);

    public float AddtiveSetEquipmentStat(eEquipmentAbilityType type, float baseValue) =>
        Sheet.SetBonus(type, baseValue);

    public float AddtiveExclusiveEquipmentStat(eEquipmentAbilityType type) =>
        AddtiveExclusiveEquipmentStat(type, EquipmentSlotType);

    public float AddtiveExclusiveEquipmentStat(eEquipmentAbilityType type, float baseValue) =>
        AddtiveExclusiveEquipmentStat(type, EquipmentSlotType, baseValue);

    /// <summary>
    /// The set can be named here without touching EquipmentSlotType. Stats does not depend on the
    /// set, so the base value is the same for both.
    /// </summary>
    public float AddtiveExclusiveEquipmentStat(eEquipmentAbilityType type, eEquipmentSlotType slotType) =>
        AddtiveExclusiveEquipmentStat(type, slotType, Stats[type]);

    public float AddtiveExclusiveEquipmentStat(
        eEquipmentAbilityType type,
        eEquipmentSlotType slotType,
        float baseValue
    ) => SheetOf(slotType).ExclusiveBonus(type, baseValue);

    public float AdditiveStigmaStat(eStigmaAbilityType type) =>
        AdditiveStigmaStat(type, Stats[(eEquipmentAbilityType)type]);

    public float AdditiveStigmaStat(eStigmaAbilityType type, float baseValue) =>
        Sheet.StigmaBonus((eEquipmentAbilityType)type, baseValue);

    /// <summary>0 in an edition without relation buffs.</summary>
    public float AdditiveRelationStat(eRelationAbilityType type) =>
        UsesRelationBuffs ? AdditiveRelationStat(type, Stats[(eEquipmentAbilityType)type]) : 0f;

    /// <summary>
    /// The sheet carries relation buffs only where UsesRelationBuffs is true, so they are put in
    /// here. This overload therefore answers in every edition; the edition check sits in the one
    /// without baseValue.
    /// </summary>
    public float AdditiveRelationStat(eRelationAbilityType type, float baseValue) =>
        (Sheet with { RelationBuffs = FindRelationBuffs() }).RelationBonus((eEquipmentAbilityType)type, baseValue);

    /// <summary>Whether the selected set holds an item of that mode with an exclusive ability of one of the types.</summary>
    public bool HasExclusiveEquipmentStatAnyOne(eEquipmentAbilityType[] types, eExclusiveModeType mode) =>
        EquipmentInfos
            .OfType<EquipmentInformation>()
            .Where(item => item.EquipmentData.IsMatchExclusiveMode(mode))
            .SelectMany(item => item.EquipmentData.FindExclusiveAbilityInfo())
            .Any(ability => types.Contains(ability.AbilityType));

    /// <summary>
    /// OfType drops empty slots, so a set with just a weapon and a ring gives two entries. Only
    /// Equipment and IsArenaSet depend on slotType; stigmas, love level and skills count for both
    /// sets, and disabled skills are left out.
    /// </summary>
    CharacterSheet SheetOf(eEquipmentSlotType slotType) =>
        new(DataStorage.Store, Row, Stats)
        {
            Equipment = [.. FindEquipmentSlot(slotType).OfType<EquipmentInformation>().Select(item => item.Worn)],
            IsArenaSet = slotType == eEquipmentSlotType.Pvp,
            StigmaOptions =
            [
                .. MountedStigmas
                    .SelectMany(stigma => stigma.FindEveryOptions())
                    .Select(option => new StatLine(option.OptionType, option.AbilityValue)),
            ],
            RelationBuffs = UsesRelationBuffs ? FindRelationBuffs() : [],
            LovePercent = LoveManager.FindStigmaStat(this),
            SkillLevels = [.. SkillInformations.Where(skill => skill.Enable).Select(skill => skill.FindLevel())],
        };

    /// <summary>
    /// Takes no character: the buffs come from CollectManager.Relations, whoever's sheet they go
    /// into. An id reported as invalid is logged.
    /// </summary>
    static StatLine[] FindRelationBuffs() =>
        [
            .. RelationBuffs.Of(
                DataStorage.Store,
                CollectManager.Relations,
                invalid: id => Debug.LogErrorFormat("invalid buff count<CollectionRelation.xlsx> datasetID: {0}", id)
            ),
        ];
}
