namespace QuillaneGames.DataSet;

/// <summary>The mode that a piece is bound to.</summary>
public enum eExclusiveModeType
{
    None = 0,
    MainStory = 1,
    BehindStory = 2,
    BonusStory = 3,
    StrategyStory = 4,
    Abyss = 5,
    Carnival = 6,
    DovuCrush = 7,
}
