namespace Quillane.LocalServer.Friends;

/// <summary>A player's friends, the requests that wait for their answer, their own requests and the coins they sent.</summary>
sealed class FriendBook
{
    /// <summary>Whether the simulated players' standings have been given to this account yet.</summary>
    public bool IsSeeded { get; set; }

    /// <summary>In the order they became friends.</summary>
    public List<ulong> Friends { get; set; } = [];

    /// <summary>Players who asked this one to become a friend.</summary>
    public List<ulong> Waiting { get; set; } = [];

    /// <summary>Players whom this one asked, with when: they accept after a while.</summary>
    public Dictionary<ulong, DateTimeOffset> Asked { get; set; } = [];

    public Dictionary<ulong, DateTimeOffset> CoinsSentAt { get; set; } = [];
}
