namespace Quillane.Desktop;

/// <summary>What the command line asks of a run of the game.</summary>
/// <param name="ServerAddress">Null starts the local server.</param>
sealed record LaunchOptions(string DataFolder, string? ServerAddress, string Edition)
{
    /// <summary>Signs in by user id, lets the local server answer the cheat routes, and registers the developer scenes.</summary>
    public bool Developer { get; init; }

    /// <summary>A developer's scene to open in place of the start screens.</summary>
    public string? FirstScene { get; init; }

    /// <summary>The user ids, as decimal texts, that the local server lists as testers.</summary>
    public string[] TesterIds { get; init; } = [];

    /// <summary>Asked once the process is told to end (Ctrl-C, SIGTERM): the game leaves as if its window were closed.</summary>
    public CancellationToken Leaving { get; init; }
}
