namespace Quillane.Tables.Formulas;

/// <summary>The chance of a great success on a mission, and the price of ending one early.</summary>
public static class DispatchOdds
{
    /// <summary>The most that team power alone adds to the chance, in percent.</summary>
    const float PowerCap = 0.3f;

    /// <summary>Seconds in each step of the early end's price.</summary>
    public const int OneHour = 3600;

    /// <summary>
    /// The chance in whole percent: up to 30 for the team's power against the city's limit, plus 30 for each member who
    /// is the city's preferred heroine in her element and 15 for one in another element.
    /// </summary>
    /// <param name="preferred">The row of the heroine whom the city prefers, or null for none.</param>
    public static int GreatSuccessRate(
        IEnumerable<ICharacterData?> members,
        int powerSum,
        int attackLimit,
        ICharacterData? preferred
    )
    {
        var bonus = 0;
        if (preferred is not null)
            foreach (var member in members)
            {
                if (member is not null && member.VersionCharIndex == preferred.VersionCharIndex)
                    bonus += member.Element == preferred.Element ? 30 : 15;
            }
        if (attackLimit <= 0)
            return bonus;
        // Single precision, in this order: the displayed figure depends on it.
        var ratio = (float)powerSum / (float)attackLimit * 0.1f;
        var power = ratio > PowerCap ? PowerCap * 100f : ratio * 100f;
        return bonus + Rounding.Nearest(power);
    }

    /// <summary>
    /// Gems to end a mission now: one <paramref name="quickValue"/> for each started hour of the seconds left, rounded
    /// to the nearest second with halves going to the even one, so that exactly an hour already costs two.
    /// </summary>
    public static int FastClearPrice(int quickValue, double secondsLeft)
    {
        var seconds = (long)Math.Round(Math.Max(0, secondsLeft), MidpointRounding.ToEven);
        return (int)Math.Min(int.MaxValue, (long)quickValue * (seconds / OneHour + 1));
    }
}
