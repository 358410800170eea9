using Quillane.Client.ArenaRaid;
using Quillane.Client.BattleUI;
using Quillane.Client.Characters;

namespace Quillane.Client.Battle;

/// <summary>A side's partner unit, as the battle reaches it.</summary>
public interface ILimiter
{
    LimiterAttribute Attribute { get; set; }
    eDefenceLimiterType DefenceType { get; set; }

    /// <summary>True from its pick until its turn ends; the pickers pass over a Limiter that has not joined.</summary>
    bool JoinInTheBattle { get; set; }
    int VantorelEnergy { get; set; }
    int MaxVantorelEnergy { get; }
    int StepMaxVantorelEnergy { get; }
    bool StepEnough { get; }
    bool Enough { get; }
    void ApplyDisplay(UserScreen? userScreen);
}
