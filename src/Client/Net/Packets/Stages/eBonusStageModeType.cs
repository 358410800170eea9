namespace Quillane.Client.Net;

/// <summary>The stage modes with daily limits, numbered as the server knows them.</summary>
public enum eBonusStageModeType
{
    BonusMode = 3,
    StrategyMode = 4,
    AbyssMode = 5,
    EventMode = 8,
}
