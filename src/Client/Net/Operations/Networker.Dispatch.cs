/*
 * Covers a dispatch from start to finish: reading the map, sending a party to a city, calling it
 * back or collecting its result, claiming the supply box and unlocking countries. Replies that
 * carry the map go through StoreDispatchMap, which fills the country and city keys together.
 * DispatchBeginQuery stores only characters, so after it the map keys still hold what an earlier
 * reply put there. The supply gauge is kept apart under DataKeys.DispatchMileage and is written by
 * the entering, listing, completing and claiming calls.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// Sending parties away to cities.
public sealed partial class Networker
{
    public void DispatchEnterQuery(ReplyCallback? onResponse) =>
        Call(Api.DispatchEnterQuery)
            .Send(
                onResponse,
                (DispatchEnterResponse reply) =>
                {
                    StoreDispatchMap(reply);
                    Store(DataKeys.DispatchMileage, reply.SupplyBoxGage);
                }
            );

    /// <summary>
    /// Stores the same three things as DispatchEnterQuery, the countries, the cities and the gauge,
    /// and so can renew the map without entering again.
    /// </summary>
    public void DispatchListupQuery(ReplyCallback? onResponse) =>
        Call(Api.DispatchListupQuery)
            .Failure("dispatch listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (DispatchListupResponse reply) =>
                {
                    StoreDispatchMap(reply);
                    Store(DataKeys.DispatchMileage, reply.SupplyBoxGage);
                }
            );

    /// <summary>Takes exactly five character uids in slot order, 0 for an empty slot.</summary>
    public void DispatchBeginQuery(
        int cityID,
        int reqCharID,
        int deckPower,
        IReadOnlyList<ulong> charIDs,
        ReplyCallback? onResponse
    ) =>
        Call(Api.DispatchBeginQuery)
            .Body(b =>
            {
                // Writes the table straight into the FlatBuffers builder. Every field must be
                // added between the Start and End calls, and no other table may be started in
                // between.
                DispatchBeginRequest.StartDispatchBeginRequest(b);
                DispatchBeginRequest.AddCityId(b, cityID);
                DispatchBeginRequest.AddReqcharDatasetId(b, reqCharID);
                DispatchBeginRequest.AddDeckPower(b, deckPower);
                // The indexes 0 to 4 are read without a length check: a shorter list throws here,
                // before anything is sent, and entries after the fifth are ignored. A party of
                // three is passed as its three uids followed by 0 and 0.
                DispatchBeginRequest.AddCharId1(b, charIDs[0]);
                DispatchBeginRequest.AddCharId2(b, charIDs[1]);
                DispatchBeginRequest.AddCharId3(b, charIDs[2]);
                DispatchBeginRequest.AddCharId4(b, charIDs[3]);
                DispatchBeginRequest.AddCharId5(b, charIDs[4]);
                // The offset of the finished table, which Body needs to find it in the buffer.
                return DispatchBeginRequest.EndDispatchBeginRequest(b);
            })
            .Failure("dispatch begin query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (DispatchBeginResponse reply) =>
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters))
            );

    /// <summary>
    /// The party is found by its city alone, so the caller need not know who was sent.
    /// </summary>
    public void DispatchCancelQuery(int cityID, ReplyCallback? onResponse) =>
        Call(Api.DispatchCancelQuery)
            .Body(new DispatchCancelRequestT { CityId = cityID })
            .Failure("dispatch cancel query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (DispatchCancelResponse reply) =>
                {
                    // Calling a party back changes both the city and its members, so the map and
                    // the characters are stored from the same reply.
                    StoreDispatchMap(reply);
                    Store(DataKeys.Characters, Packets(reply.CharactersLength, reply.Characters));
                }
            );

    /// <summary>Leaves the stored characters as they were, so that the result can show before and after.</summary>
    public void DispatchCompleteQuery(int cityID, bool isFast, ReplyCallback? onResponse) =>
        Call(Api.DispatchCompleteQuery)
            .Body(new DispatchCompleteRequestT { CityId = cityID, IsImmediately = isFast })
            .Send(
                onResponse,
                (DispatchCompleteResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    StoreDispatchMap(reply);
                    // Goes under a key of its own, not DataKeys.Characters. Readers of the
                    // character list keep seeing the old values until another reply stores or
                    // refreshes them, so a caller who needs the new ones there must ask for them.
                    Store(DataKeys.DispatchCharacters, Packets(reply.CharactersLength, reply.Characters));
                    Store(DataKeys.DispatchMileage, reply.SupplyBoxGage);
                    Store(DataKeys.MailCount, reply.Mailcount);
                    Store(DataKeys.DispatchGreat, reply.IsGreatSuccess);
                    // The experience gained is kept apart from the user info stored below, which
                    // lets a result screen show the gain beside the new total.
                    Store(DataKeys.CharExpReward, reply.RewardCharExp);
                    Store(DataKeys.UserExpReward, reply.RewardUserExp);
                    ResetUserInfo(reply.UserInfo);
                }
            );

    /// <summary>Claims the supply box.</summary>
    public void DispatchMileageQuery(ReplyCallback? onResponse) =>
        Call(Api.DispatchMileageQuery)
            .Send(
                onResponse,
                (DispatchSupplyRewardResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    Store(DataKeys.DispatchMileageReward, Each(reply.RewardsLength, reply.Rewards));
                    // The gauge comes from the reply as it stands after the claim; it is not set
                    // to zero here.
                    Store(DataKeys.DispatchMileage, reply.SupplyBoxGage);
                    Store(DataKeys.MailCount, reply.Mailcount);
                }
            );

    public void DispatchUnlockQuery(int countryId, ReplyCallback? onResponse) =>
        Call(Api.DispatchUnlockQuery)
            .Body(new DispatchCountryUnlockRequestT { CountryId = countryId })
            .Failure("dispatch countryunlock query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (DispatchCountryUnlockResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The map in the reply replaces the stored one, so the unlocked country shows
                    // without a new listing.
                    StoreDispatchMap(reply);
                    ResetUserInfo(reply.UserInfo);
                }
            );

    /// <summary>
    /// Countries and cities are stored as a pair, so that one is not renewed without the other.
    /// Taking the interface lets the replies to entering, listing, cancelling, completing and
    /// unlocking share this method; a new reply type with a map only has to implement it.
    /// </summary>
    void StoreDispatchMap(IDispatchMapReply reply)
    {
        Store(DataKeys.DispatchCountries, Each(reply.CountrysLength, reply.Countrys));
        Store(DataKeys.DispatchCities, Each(reply.CitysLength, reply.Citys));
    }
}
