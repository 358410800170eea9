/*
 * Gives both sign-in replies one shape, which ILobbyEntryReply extends with the guide and the
 * available products for entering the lobby.
 */
namespace protocols;

/// <summary>A reply that carries the player's whole state.</summary>
public interface IPlayerStateReply : IInventoryReply
{
    ulong UserId { get; }
    string UserName { get; }
    bool IsGuest { get; }
    int DrawGroup { get; }
    int DrawCount { get; }
    int Mails { get; }
    UserInfo? UserInfo { get; }
    int StigmaMaterialsLength { get; }
    int StigmasLength { get; }
    int BattleDecksLength { get; }
    int LimitersLength { get; }

    StigmaMaterialSegment? StigmaMaterials(int index);
    StigmaSegment? Stigmas(int index);
    BattleDeck? BattleDecks(int index);
    LimiterSegment? Limiters(int index);
    /// <summary>
    /// Null when the reply carries no tutorials vector, so test it before reading its length.
    /// </summary>
    int[]? GetTutorialsArray();
}

public partial struct SigninResponse : IPlayerStateReply;

public partial struct SigninResponse01 : IPlayerStateReply;
