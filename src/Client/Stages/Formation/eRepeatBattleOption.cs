/*
 * Numbers the causes that end repeated battles, with None at zero as the default value.
 */
namespace Quillane.Client.Stages;

/// <summary>Why a repeat-battle series stops.</summary>
public enum eRepeatBattleOption
{
    None = 0,
    DefeatBattle = 1,
    OutbreakRaid = 2,
    ZedazarMaxLevel = 3,
    LackEnergy = 4,
    LackChallengeCount = 5,
    LackCharacterSlot = 6,
    LackEquipmentSlot = 7,
    LackStigmaSlot = 8,
}
