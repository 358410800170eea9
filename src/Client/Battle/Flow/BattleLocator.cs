namespace Quillane.Client.Battle;

/// <summary>One of the user's units and its formation order; the Limiter's order is 5.</summary>
public class BattleLocator
{
    public int Order;
    public Player? Player;
}
