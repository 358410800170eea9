namespace Quillane.LocalServer.Hosting;

/// <summary>How often something may happen: so many at once, and then one more for each interval that passes.</summary>
/// <param name="AtOnce">How many may come together after a quiet while, at least one.</param>
/// <param name="Every">The interval after which one more may come.</param>
public sealed record Pace(int AtOnce, TimeSpan Every)
{
    /// <summary>
    /// New accounts as the people of one machine make them: a few to begin with, such as a family's or a tester's
    /// who starts over, and then one every few minutes. Each holds its saved game for good.
    /// </summary>
    public static Pace SignUps { get; } = new(10, TimeSpan.FromMinutes(3));

    /// <summary>The lines of one speaker as a person types them: a few in a row, then one a second.</summary>
    public static Pace Lines { get; } = new(5, TimeSpan.FromSeconds(1));

    /// <summary>
    /// What one listener of the chat is sent of the others' lines: a little more than a channel of people at their
    /// pace says, and well below the one message a frame that the game takes, so that its queue never fills.
    /// </summary>
    public static Pace Heard { get; } = new(20, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// What one member of a raid room is sent of the others' notices: all that a full room of players at their
    /// turns tells, fifty others at about one hit a second, with room for a burst of them, and still below the one
    /// message a frame that the game takes at sixty frames a second, so that its queue never fills.
    /// </summary>
    public static Pace RoomHeard { get; } = new(100, TimeSpan.FromMilliseconds(18));

    /// <summary>
    /// What one player's frames have a raid room tell the others: a battle's join and enter, then a hit of health and
    /// one of the costume a turn of the player's, which with the boss's turn takes two seconds at least, and a few
    /// more at once for the hits held back over a drop.
    /// </summary>
    public static Pace Told { get; } = new(10, TimeSpan.FromMilliseconds(500));
}
