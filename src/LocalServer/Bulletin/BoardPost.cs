namespace Quillane.LocalServer.Bulletin;

/// <summary>A comment that the player wrote on a heroine's board.</summary>
sealed class BoardPost
{
    public ulong Uid { get; set; }
    public int Version { get; set; }
    public int Element { get; set; }
    public string Contents { get; set; } = "";
    public DateTimeOffset WrittenAt { get; set; }
}

/// <summary>What the player wrote and how the player voted.</summary>
sealed class BoardState
{
    public List<BoardPost> Posts { get; set; } = [];

    /// <summary>The player's vote on each post, 1 for a like and 2 for a dislike.</summary>
    public Dictionary<ulong, int> Votes { get; set; } = [];

    /// <summary>
    /// How many comments the player may keep whatever the server's bound: as many as a save held beyond the bound when
    /// it was first used, such as one from before the bound, so that each deletion there frees a place too. 0 for
    /// none; an older server stored its bound here as well.
    /// </summary>
    public int Places { get; set; }
}
