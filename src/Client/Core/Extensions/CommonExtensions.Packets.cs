/*
 * Finds decks and limiters among received packets. Finding a deck by id goes through FindIndex,
 * which falls back to position 0, so the array must hold at least one deck.
 */
using Quillane.Client.Net;

namespace Quillane.Client.Core;

// Look-ups in what the server has sent.
public static partial class CommonExtensions
{
    const int StigmaAbility = 5;

    public static int UnlockCount(this IEnumerable<ILockablePacket>? items) => items?.Count(item => !item.IsLock) ?? 0;

    /// <summary>0, never -1, when no deck has the id.</summary>
    public static int FindIndex(this BattleDeckPacket[]? decks, ulong deckId) =>
        Math.Max(0, Array.FindIndex(decks ?? [], deck => deck.deckId == deckId));

    /// <summary>The first deck when none has the id.</summary>
    public static BattleDeckPacket FindDeck(this BattleDeckPacket[] decks, ulong deckId) =>
        decks[decks.FindIndex(deckId)];

    /// <summary>
    /// Takes a position, not an id: an int argument picks this overload, a ulong the other. A
    /// position out of range throws.
    /// </summary>
    public static BattleDeckPacket FindDeck(this BattleDeckPacket[] decks, int index) => decks[index];

    public static LimiterPacket? FindLimiterInfo(this ulong limiterId) =>
        Networker.Data.Find(DataKeys.Limiters).FirstOrDefault(limiter => limiter.LimiterId == limiterId);

    /// <summary>
    /// Limiters with no row or another ability add 0: abilities 5 and 3 worth 10 and 20 give 10.
    /// </summary>
    public static int StigmaAbilityValue(this IEnumerable<LimiterPacket>? limiters) =>
        limiters?.Sum(limiter =>
            DataStorage.Find<LimiterData>(limiter.DatasetId) is { Ability: StigmaAbility } row ? row.AbilityValue : 0
        )
        ?? 0;
}
