namespace Quillane.Client.Stages;

/// <summary>What a tap on a deck slot does: open the character, edit the deck, or choose its leader.</summary>
public enum eBattleFormationDeckState
{
    BattleStart = 0,
    TeamFormation = 1,
    LeaderSelect = 2,
}

/// <summary>Which panel the lower half of the formation screen shows; also the index of its root object.</summary>
public enum eBattleFormationListState
{
    Friend = 0,
    Team = 1,
    Pvp = 2,
    Abyss = 3,
    Raid = 4,
}

/// <summary>The order by which automatic formation picks its candidates.</summary>
public enum eAutoFormationButton
{
    BattlePower = 0,
    AttackPower = 1,
    DefencePower = 2,
    AttackCostumePower = 3,
    AttackRockPower = 4,
    AttackScissorsPower = 5,
    AttackPaperPower = 6,
}
