namespace Quillane.Client;

/// <summary>What a host chooses when it starts the game.</summary>
public sealed record GameOptions
{
    public const string IntroSceneName = "0.Intro";

    public static IReadOnlyList<string> Editions { get; } = ["jp", "tw"];

    public string Edition { get; init; } = "jp";

    /// <summary>The address under which the server-information documents are found.</summary>
    public string ServerAddress { get; init; } = "";

    /// <summary>
    /// Waits for the address of a server that is still starting, in place of <see cref="ServerAddress"/>. The game
    /// calls it when it first talks to the server, so that its first screens need not wait.
    /// </summary>
    public Func<string>? WaitForServerAddress { get; init; }

    /// <summary>Null loads no scene.</summary>
    public string? FirstScene { get; init; } = IntroSceneName;

    /// <summary>Takes tables and bundles straight from the built content, for a run that skips the start screens.</summary>
    public bool UsesLocalContent { get; init; }

    /// <summary>
    /// Areas from outside the game's own assembly, such as the developer tools, registered after the game's own in this
    /// order. The game's own areas are found by themselves.
    /// </summary>
    public IReadOnlyList<GameArea> Areas { get; init; } = [];

    /// <summary>
    /// Whether a window draws the game, though it may still be opening: the first screen's pictures are then decoded on
    /// other threads while the game starts. Without a window nothing is decoded, and a device tells as much by itself.
    /// </summary>
    public bool Drawn { get; init; }

    /// <summary>A developer's run: the sign-in by user id, and the developer tools among the scenes.</summary>
    public bool Developer { get; init; }
}
