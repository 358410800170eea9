namespace Quillane.LocalServer.Love;

/// <summary>What love mode remembers of one player: a bond with each heroine, the talk that is open and the events seen.</summary>
sealed class LoveBook
{
    /// <summary>By attract id; a heroine has a bond once the player owns one of her versions.</summary>
    public Dictionary<int, Bond> Bonds { get; set; } = [];

    /// <summary>When the last talk point came back, or when the points were last full.</summary>
    public DateTimeOffset TalkChargedAt { get; set; }

    /// <summary>By attract id: the first line of the talk that waits for an answer.</summary>
    public Dictionary<int, int> OpenTalks { get; set; } = [];

    /// <summary>The event dialogues that were handed out; each plays once.</summary>
    public HashSet<int> PlayedEvents { get; set; } = [];
}

/// <summary>How close the player is to one heroine, and the costumes that she may wear.</summary>
sealed class Bond
{
    public int State { get; set; } = 1;
    public int Level { get; set; } = 1;

    /// <summary>A running total over all levels.</summary>
    public int Exp { get; set; }

    /// <summary>The character version that she wears.</summary>
    public int Costume { get; set; }
    public List<int> Costumes { get; set; } = [];
}
