using Quillane.Client.Core;

namespace Quillane.Client.Battle;

// How the Limiter hands its turn to the battle's combo attack.
public partial class Limiter
{
    /// <summary>Whether the battle has a combo attack that can take the Limiter's turn.</summary>
    static bool CanStartCoordinatedAttack => BattleExecutor.InGameController?.CoordinatedAttackInfo is not null;

    /// <summary>The combo attack takes the turn and ends it; without one the Limiter plays its own special instead.</summary>
    void StartCoordinatedAttack()
    {
        if (BattleExecutor.InGameController?.CoordinatedAttackInfo is not { } combo)
        {
            Debug.LogWarning("This battle has no coordinated attack; the limiter plays its own special.");
            PlaySpecial();
            return;
        }
        combo.Limiter = this;
        combo.StartCoordinatedAttack();
    }
}
