namespace QuillaneGames.DataSet;

/// <summary>The mode being played, which chooses the stage table.</summary>
public enum eBattleFormationSceneType
{
    MainStory = 1,
    BehindStory = 2,
    BonusStory = 3,
    Pvp = 4,
    StrategyMode = 5,
    AbyssMode = 6,
    Raid = 7,
    EventMode = 8,
    Formation = 9,
    PrologueMode = 10,
}
