/*
 * Sends the love-mode requests and shapes their replies for the callers. A method starts from an
 * Api entry, adds a body where the request has arguments, sets the failure text and ends in Send,
 * whose lambda turns the typed reply into the callback's value. The listing goes into the store
 * under LoveListup instead, while entering, chatting and answering hand over bare lists of ints,
 * so the order of their entries is a contract with the callers.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Love mode, which the server calls "attract".
public sealed partial class Networker
{
    /// <summary>
    /// The callback's type has no place for the rows, so a caller finds them under LoveListup.
    /// </summary>
    public void ListupAttract(ReplyCallback? onResponse) =>
        Call(Api.ListupAttract)
            .Failure("attract listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ListupAttractResponse reply) =>
                {
                    Log.Info("ListupAttract / success");
                    Store(DataKeys.LoveListup, Each(reply.AttractsLength, reply.Attracts));
                }
            );

    /// <summary>Hands over [talk points, seconds until the next one, the dialogue to play on entry or 0].</summary>
    public void AttractEnter(int attractID, ReplyCallback<List<int>>? onResponse) =>
        Call(Api.AttractEnter)
            .Body(new EnterAttractRequestT { AttractID = attractID })
            .Failure("api/attract/enter query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (EnterAttractResponse reply) => [reply.TalkPoint, reply.TalkSecond, reply.EventDialogueID]
            );

    /// <summary>Hands over [talk points, seconds until the next one, the first dialogue], and whether she will talk.</summary>
    public void AttractDialog(int attractID, ReplyCallback<List<int>, bool>? onResponse) =>
        Call(Api.AttractDialog)
            .Body(new AttractChatQueryRequestT { AttractID = attractID })
            .Failure("api/attract/chat_query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: ([], false),
                (AttractChatQueryResponse reply) =>
                    ([reply.TalkPoint, reply.TalkSecond, reply.DialogueID], reply.RetCode == 0)
            );

    /// <summary>Hands over [the dialogue that follows, her new level, experience and state].</summary>
    public void AttractAnswer(int attractID, string answerID, ReplyCallback<List<int>>? onResponse) =>
        Call(Api.AttractAnswer)
            .Body(new AttractChatAnswerRequestT { AttractID = attractID, AnswerStr = answerID })
            .Failure("api/attract/chat_answer failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (AttractChatAnswerResponse reply) =>
                {
                    // The list returned below carries neither of these ids, so they have to be
                    // recorded here.
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    // Read by position: 0 is the dialogue, 1 the level, 2 the experience, 3 the
                    // state. The fallback list is empty, so a caller must check the count before
                    // it indexes.
                    return [reply.AnswerDialgueID, reply.AttractLevel, reply.AttractExp, reply.AttractState];
                }
            );

    /// <summary>
    /// Writes the body straight into the builder, where the methods above fill a request object. No
    /// field of the reply is read here.
    /// </summary>
    public void AttractCostumeSave(int attractID, int costumeType, ReplyCallback? onResponse) =>
        Call(Api.AttractCostumeSave)
            .Body(b =>
            {
                // Fields may be added only between Start and End, and no other table may be begun
                // in between.
                AttractCostumeSaveRequest.StartAttractCostumeSaveRequest(b);
                AttractCostumeSaveRequest.AddAttractID(b, attractID);
                AttractCostumeSaveRequest.AddCostumeType(b, costumeType);
                // End closes the table and gives its offset, which is what the body lambda hands
                // back.
                return AttractCostumeSaveRequest.EndAttractCostumeSaveRequest(b);
            })
            .Failure("api/attract/costume failure. [{0} / {1}]")
            .Send<AttractCostumeSaveResponse>(onResponse);
}
