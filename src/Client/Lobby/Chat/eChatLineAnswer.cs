namespace Quillane.Client.Lobby;

/// <summary>What became of a line that the game sent to the chat, as far as the game can know it.</summary>
public enum eChatLineAnswer
{
    /// <summary>The chat passed it on: it answered so, or the line came back to its speaker before the link dropped.</summary>
    Passed,

    /// <summary>The chat refused it, and said so.</summary>
    Refused,

    /// <summary>It was not sent, since the chat was not logged in.</summary>
    NotSent,

    /// <summary>Not known to have gone: its answer could not be read, or the link dropped before it came.</summary>
    Unknown,

    /// <summary>
    /// No answer came within the chat's patience, though the link stays up: taken as not passed on. It is told again as
    /// <see cref="Passed"/> if it turns out to have gone after all.
    /// </summary>
    Unanswered,
}
