using Quillane.LocalServer.Accounts;

namespace Quillane.LocalServer.Decks;

/// <summary>A saved formation.</summary>
sealed record Deck(ulong Uid, DeckType Type) : IOwned
{
    public const int Size = 5;

    /// <summary>Character uids by place, 0 for an empty one.</summary>
    public ulong[] Places { get; set; } = new ulong[Size];

    public ulong LeaderUid { get; set; }
}
