/*
 * Sends the four requests of a character's message board: list, write, vote and delete. Listing
 * and writing both put the posts of their reply under DataKeys.BulletinCharacters, so the reply
 * handled last decides which posts are held there. Voting and deleting store nothing; they give
 * the server's error code to the callback, and a caller who shows the stored posts has to bring
 * them up to date itself.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The board on which players write about one character.
public sealed partial class Networker
{
    /// <summary>
    /// The flag newReadType becomes a number in the request, 1 for true and 2 for false, and
    /// pageCount goes out as ReadPage. Only the posts of this reply are passed to Store, without
    /// joining them to those of earlier pages, so a caller who wants a running list must collect
    /// the pages itself.
    /// </summary>
    public void ListupBulletinCharacterQuery(
        int characterVersion,
        int attribute,
        bool newReadType,
        int pageCount,
        ReplyCallback? onResponse
    ) =>
        Call(Api.ListupBulletinCharacterQuery)
            .Body(
                new BulletinCharacterListupRequestT
                {
                    CharVersion = characterVersion,
                    CharElement = attribute,
                    ReadType = newReadType ? 1 : 2,
                    ReadPage = pageCount,
                }
            )
            .Failure("ListupBulletinCharacter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (BulletinCharacterListupResponse reply) =>
                    Store(DataKeys.BulletinCharacters, Each(reply.BulletinCharactersLength, reply.BulletinCharacters))
            );

    /// <summary>
    /// The version and the attribute together name the board, as in the listing. The reply brings
    /// posts back with it, so no second listing is needed to show the board after writing.
    /// </summary>
    public void WriteBulletinCharacterQuery(
        int characterVersion,
        int attribute,
        string message,
        ReplyCallback? onResponse
    ) =>
        Call(Api.WriteBulletinCharacterQuery)
            .Body(
                new BulletinCharacterWriteRequestT
                {
                    CharVersion = characterVersion,
                    CharElement = attribute,
                    Contents = message,
                }
            )
            .Failure("WriteBulletinCharacter query failure. [{0} / {1}]")
            .SendChecked(
                onResponse,
                (BulletinCharacterWriteResponse reply) =>
                {
                    // A reply can arrive and still carry a refusal. Leaving with false before
                    // Store keeps the posts that are already held.
                    if (reply.ErrorCode != 0)
                        return false;

                    // Uses the same key as ListupBulletinCharacterQuery, so readers of the board
                    // need not know which of the two calls filled it.
                    Store(DataKeys.BulletinCharacters, Each(reply.BulletinCharactersLength, reply.BulletinCharacters));
                    // True marks the write as accepted, and is reached only with error code 0 and
                    // after the posts are stored.
                    return true;
                }
            );

    /// <summary>A refused vote still succeeds: the callback gets the error code, then the post's counts.</summary>
    public void LikeBulletinCharacterQuery(
        ulong appraisalId,
        eBulletActionType actionType,
        ReplyCallback<int, BulletinCharacterLikeData?>? onResponse
    ) =>
        Call(Api.LikeBulletinCharacterQuery)
            .Body(new BulletinCharacterLikeRequestT { BbsID = appraisalId, Likes = (int)actionType })
            .Failure("LikeBulletinCharacterQuery query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: (0, null),
                (BulletinCharacterLikeResponse reply) =>
                    (
                        reply.ErrorCode,
                        new BulletinCharacterLikeData
                        {
                            Id = reply.BbsID,
                            type = reply.Likes,
                            CountLike = reply.CountLike,
                            CountUnLike = reply.CountUnlike,
                        }
                    )
            );

    /// <summary>A refused deletion still succeeds: the callback gets the error code.</summary>
    public void DeleteBulletinCharacterQuery(ulong appraisalId, ReplyCallback<int>? onResponse) =>
        Call(Api.DeleteBulletinCharacterQuery)
            .Body(new BulletinCharacterDeleteRequestT { BbsID = appraisalId })
            .Failure("DeleteBulletinCharacterQuery query failure. [{0} / {1}]")
            .Send(onResponse, fallback: 0, (BulletinCharacterDeleteResponse reply) => reply.ErrorCode);
}
