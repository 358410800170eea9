namespace Quillane.LocalServer.Lobby;

/// <summary>The small things that the lobby remembers.</summary>
sealed class LobbyState
{
    /// <summary>In the order of their clearing, which one edition relies on.</summary>
    public List<int> ClearedTutorials { get; set; } = [];

    public DateOnly DrawDay { get; set; }
    public int Draws { get; set; }
    public HashSet<PlatformInteractionType> RewardedVisits { get; set; } = [];

    /// <summary>The coupons of the days when the server took codes, kept with the account.</summary>
    public HashSet<int> RedeemedCoupons { get; set; } = [];
}
