namespace Quillane.Client.Battle;

/// <summary>How an enemy Limiter spends its energy: the Vantorel kinds attack alone, the Burst kinds with the whole side.</summary>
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
