namespace Quillane.Client.Battle;

// How the Limiter hands its turn to the battle's combo attack.
public partial class Limiter
{
    /// <summary>Whether the battle has a combo attack that can take the Limiter's turn.</summary>
    static bool CanStartCoordinatedAttack => false;

    /// <summary>Without a combo attack in the battle, the turn plays the Limiter's own special instead.</summary>
    void StartCoordinatedAttack()
    {
        Debug.LogWarning("This battle has no coordinated attack; the limiter plays its own special.");
        PlaySpecial();
    }
}
