namespace Quillane.Client.Battle;

/// <summary>The combat statistics of a unit: designed values and the current ones that status effects move.</summary>
public interface ICharacterStatistics : IActorStatistics
{
    int BaseAp { get; }
    int Ap { get; set; }
    int BaseDp { get; }
    int Dp { get; set; }

    /// <summary>A rate: 0.15 is 15 %.</summary>
    float BaseCriticalProbability { get; }
    float CriticalProbability { get; set; }
    float BaseCriticalRate { get; }
    float CriticalRate { get; set; }

    /// <summary>The result of this turn's critical roll, until the first hit consumes it.</summary>
    bool IsCriticalCase { get; }
    void CalcCriticalCase();
    void ClearCriticalCase();
}
