namespace QuillaneGames.DataSet;

/// <summary>The currency of a limiter's price.</summary>
public enum eLimiterBuyType
{
    None = 0,
    SoftCoin = 1,
    HardCoin = 2,
}
