/*
 * Lists, locks, unlocks, sells and chooses characters for the player, and makes room for more. A
 * reply changes the cache in one of two ways: listing and selling store a whole new list under
 * DataKeys.Characters, while locking and unlocking update one packet in the present list through
 * Refresh. The second way works only for characters that an earlier reply has put in that list.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Listing, protecting and selling characters.
public sealed partial class Networker
{
    public void ListupCharacter(ReplyCallback? onResponse) =>
        Call(Api.ListupCharacter)
            .Failure("listup character query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupCharacterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters));
                }
            );

    /// <summary>
    /// Sends only the id; the new lock state is not set here but read from the character in the
    /// reply, so the cache follows the server's answer.
    /// </summary>
    public void LockCharacter(ulong charId, ReplyCallback? onResponse) =>
        Call(Api.LockCharacter)
            .Body(new LockCharacterRequestT { CharId = charId })
            .Failure("lock character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (LockCharacterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    // Updates the one stored packet in place, which spares a new listing.
                    Refresh(reply.Character);
                }
            );

    public void UnlockCharacter(ulong charId, ReplyCallback? onResponse) =>
        Call(Api.UnlockCharacter)
            .Body(new UnlockCharacterRequestT { CharId = charId })
            .Failure("unlock character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (UnlockCharacterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Refresh(reply.Character);
                }
            );

    /// <summary>
    /// Only the user info is taken from the reply. The stored character packets stay as they are.
    /// </summary>
    public void RepresentCharacter(ulong charUId, ReplyCallback? onResponse) =>
        Call(Api.RepresentCharacter)
            .Body(new RepresentCharacterRequestT { CharUid = charUId })
            .Failure("represent character update failure. [{0} / {1}]")
            .Send(onResponse, (RepresentCharacterResponse reply) => ResetUserInfo(reply.UserInfo));

    /// <summary>
    /// The ids are copied into the request, which therefore does not share the caller's array.
    /// </summary>
    public void SellCharacter(ulong[] charIds, ReplyCallback? onResponse) =>
        Call(Api.SellCharacter)
            .Body(new SellCharacterRequestT { CharId = [.. charIds] })
            .Failure("sell character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (SellCharacterResponse reply) =>
                {
                    ResetUserInfo(reply.UserInfo);
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters));
                    // Characters and battle decks come from the same reply and are stored
                    // together, so that the decks match the list that remains after the sale.
                    Store(DataKeys.UserBattleDecks, Packets(reply.BattleDecksLength, reply.BattleDecks));
                }
            );

    /// <summary>
    /// Needs no body: the request names neither an amount nor a price, and the outcome is read from
    /// the returned user info.
    /// </summary>
    public void ExtendCharacter(ReplyCallback? onResponse) =>
        Call(Api.ExtendCharacter)
            .Failure("extend character update failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ExtendCharacterResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                }
            );

    /// <summary>
    /// Searches the stored list from the start and gives the first packet with this id, or null
    /// when there is none.
    /// </summary>
    CharacterPacket? FindCharacter(ulong uid) =>
        Array.Find(Stored(DataKeys.Characters), character => character.CharId == uid);

    /// <summary>
    /// Required runs on the segment before the search, so a missing segment is not mistaken for an
    /// unknown character. When the id is not in the cache nothing happens: the character is not
    /// added, and only a reply with a list can do that.
    /// </summary>
    void Refresh(CharacterSegment? segment) => FindCharacter(segment.Required().CharId)?.Accept(segment.Required());
}
