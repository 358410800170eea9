/*
 * Fetches the state of the summons shop, claims the mileage reward, and performs or books the
 * special draws. Mileage, mail count and drawn items are stored under DataKeys, while free times,
 * step-up offers and soulmate draws go only to the callback. The two booking requests store
 * nothing from their replies.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The summons shop and the special draws. Ordinary draws are bought from the catalogue.
public sealed partial class Networker
{
    /// <summary>
    /// Only the mileage is kept in the cache. The callback gets two empty lists on failure, which
    /// looks the same as a shop with nothing to offer.
    /// </summary>
    public void SummonsInfo(ReplyCallback<List<FreeSummonTime>, List<StepupGacha>>? onResponse) =>
        Call(Api.SummonsInfo)
            .Failure("summons info query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: ([], []),
                (SummonInfoResponse reply) =>
                {
                    Store(DataKeys.SummonsMileage, reply.MileagePoint);
                    // The entries are handed over as they are, without being turned into packets.
                    return (
                        [.. Each(reply.FreeTimesLength, reply.FreeTimes)],
                        [.. Each(reply.StepupGachasLength, reply.StepupGachas)]
                    );
                }
            );

    /// <summary>Hands over [number of rewards, mileage left, mails waiting].</summary>
    public void SummonsMileageReward(ReplyCallback<List<int>>? onResponse) =>
        Call(Api.SummonsMileageReward)
            .Send(
                onResponse,
                fallback: [],
                (SummonMileageRewardResponse reply) =>
                {
                    Store(DataKeys.SummonsMileage, reply.MileagePoint);
                    // The meaning lies in the position: one reward, 30 points left and two mails
                    // give [1, 30, 2]. The fallback is an empty list, so check its length before
                    // indexing. The mail count is not stored here, unlike after a step-up draw.
                    return [reply.RewardsLength, reply.MileagePoint, reply.MailCount];
                }
            );

    /// <summary>Replaces the whole list of the drawn kind: compare uids with the list from before to find the draw.</summary>
    public void SummonStepupGacha(int stepupID, eStepupGachaType gachaType, ReplyCallback? onResponse) =>
        Call(Api.SummonStepupGacha)
            .Body(new SummonStepupGachaRequestT { StepupId = stepupID })
            .Failure("stepupgacha query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (SummonStepupGachaResponse reply) =>
                {
                    Log.Info($"success id:{stepupID}, type: {gachaType}");
                    // gachaType is not sent: it only selects which list of the reply is stored, so
                    // it has to match the kind that stepupID draws. Any other type stores neither
                    // list but still updates the mail count, completions and user info.
                    if (gachaType == eStepupGachaType.Zedazar)
                        Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters));
                    else if (gachaType == eStepupGachaType.Equipment)
                        Store(DataKeys.Equipments, Packets(reply.EquipmentsLength, reply.Equipments));
                    Store(DataKeys.MailCount, reply.MailCount);
                    StoreCompletions(reply.CompleteMissionID, reply.CompleteGuideID);
                    ResetUserInfo(reply.UserInfo);
                }
            );

    /// <summary>
    /// The response type is named explicitly because there is no handler to infer it from. The ids
    /// are copied into a list when the body is built, so the sequence is read at that moment.
    /// </summary>
    public void BookSelectiveSummonQuery(int productID, IEnumerable<int> charVersion, ReplyCallback? onResponse) =>
        Call(Api.BookSelectiveSummonQuery)
            .Body(new BookSelectiveSummonRequestT { ProductId = productID, CharVersionId = [.. charVersion] })
            .Failure("bookselectivesummon query failure. [{0} / {1}]")
            .Send<BookSelectiveSummonResponse>(onResponse);

    /// <summary>
    /// The counterpart for equipment: same product field, but the choices go out as ItemId and not
    /// as CharVersionId.
    /// </summary>
    public void BookSelectiveSummonEquipQuery(
        int productID,
        IEnumerable<int> equipmentIDs,
        ReplyCallback? onResponse
    ) =>
        Call(Api.BookSelectiveSummonEquipQuery)
            .Body(new BookSelectiveSummonEquipRequestT { ProductId = productID, ItemId = [.. equipmentIDs] })
            .Failure("BookSelectiveSummonEquip query failure. [{0} / {1}]")
            .Send<BookSelectiveSummonEquipResponse>(onResponse);

    /// <summary>
    /// Nothing is cached, so the caller has to keep the list itself. An empty list can mean a
    /// failed request as well as a reply without draws.
    /// </summary>
    public void LoginSoulmateGachaQuery(int datasetID, ReplyCallback<List<SoulmateGacha>>? onResponse) =>
        Call(Api.LoginSoulmateGachaQuery)
            .Body(new LoginSoulmateGachaRequestT { SoulmateDatasetId = datasetID })
            .Failure("login soulmategacha query failure. [{0} / {1}]")
            .Send(
                onResponse,
                fallback: [],
                (LoginSoulmateGachaResponse reply) => [.. Each(reply.SoulmateGachasLength, reply.SoulmateGachas)]
            );
}
