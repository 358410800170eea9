namespace Quillane.LocalServer.Dispatch;

/// <summary>What the dispatch mode remembers of one player: the countries bought, the missions out and the supply gauge.</summary>
sealed class DispatchRecord
{
    /// <summary>The countries whose price is paid; a country without a price opens at its level by itself.</summary>
    public List<int> Bought { get; set; } = [];

    /// <summary>At most one a country.</summary>
    public List<Mission> Missions { get; set; } = [];

    /// <summary>The heroine whom each city prefers, by city id.</summary>
    public Dictionary<int, int> Preferred { get; set; } = [];

    public int Mileage { get; set; }
}

/// <summary>A team out on a mission to one city, until a wall-clock time.</summary>
sealed class Mission
{
    public int CityId { get; set; }
    public int CountryId { get; set; }

    /// <summary>Character uids by place, 0 for an empty one.</summary>
    public ulong[] Team { get; set; } = new ulong[DispatchRules.TeamSize];
    public int Preferred { get; set; }
    public int TeamPower { get; set; }

    /// <summary>The chance of a great success in percent, fixed when the team left and rolled when it comes back.</summary>
    public int GreatSuccessRate { get; set; }
    public DateTimeOffset EndsAt { get; set; }

    /// <summary>
    /// When the time left was last told, and the whole seconds told, rounded up: the game counts down from them and
    /// prices a fast clear on its count, so the server charges on the same count. Null in an older save.
    /// </summary>
    public DateTimeOffset? ToldAt { get; set; }

    public int Told { get; set; }
}
