namespace QuillaneGames.DataSet;

/// <summary>The kind of battle that a loading screen leads to.</summary>
public enum eLoadingStageType
{
    None = 0,
    MainStory = 1,
    SubStory = 2,
    BonusMode = 3,
    PVPMode = 4,
    StrategyMode = 5,
    AbyssMode = 6,
    RaidSimulation = 7,
    RaidDovuCrash = 8,
    EventMode = 9,
}
