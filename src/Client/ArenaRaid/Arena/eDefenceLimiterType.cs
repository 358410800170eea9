namespace Quillane.Client.ArenaRaid;

/// <summary>How the limiter of the player's defence deck acts when another player attacks it.</summary>
public enum eDefenceLimiterType
{
    None = 0,
    Step1Vantorel = 1,
    Step2Vantorel = 2,
    Step3Vantorel = 3,
    NextOpponentTurn = 4,
    Step1Burst = 5,
    Step2Burst = 6,
    Step3Burst = 7,
}
