namespace Quillane.Client.Battle;

/// <summary>A unit's record of the current exchange: its attacker, and on the attacker its opponents with a cursor.</summary>
public interface ICombatService
{
    ISkillCharacter? Attacker { get; set; }
    ISkillCharacter[]? Opponents { get; set; }
    ISkillCharacter? Opponent { get; }
    ISkillCharacter? NextOpponent { get; }
    bool RemainMultiTarget { get; }
    int RemainTargetCount { get; }
    void ApplyNextOpponentOrder();
    void MakeBattleCombo();
    void ApplyBattleLayer();
    void ApplyNormalLayer();
}
