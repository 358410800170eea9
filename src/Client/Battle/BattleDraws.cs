namespace Quillane.Client.Battle;

/// <summary>
/// Draws that decide the fight: each comes from the running battle's seeded generator and goes into its record, so
/// the number and order of calls is part of the battle.
/// </summary>
public static class BattleDraws
{
    /// <summary>An integer from 0 to <paramref name="total"/> - 1, recorded with its bound.</summary>
    /// <exception cref="InvalidOperationException">No battle controller is registered.</exception>
    public static int Next(int total)
    {
        var controller =
            BattleExecutor.InGameController ?? throw new InvalidOperationException("No battle is running.");
        var value = controller.FastRandom.Next(total);
        controller.BattleInformation.AddRandomInfo(value, total);
        return value;
    }
}
