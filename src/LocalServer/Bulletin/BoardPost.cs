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
    /// How many comments the player may keep, once the board was first used: the bound, or more for a save from before
    /// the bound that held more, so that each deletion there frees a place too. 0 until then.
    /// </summary>
    public int Places { get; set; }
}
