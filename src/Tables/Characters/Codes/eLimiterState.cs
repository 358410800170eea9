namespace QuillaneGames.DataSet;

/// <summary>What the player can do with a limiter in the list.</summary>
public enum eLimiterState
{
    Buy = 0,
    Select = 1,
    Used = 2,
    Locked = 3,
}
