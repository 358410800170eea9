/*
 * Loads the player's collection and contacts, claims contact rewards and switches contact buffs.
 * The two listings turn reply rows into dictionaries through FirstOfEach, so that other code can
 * look a row up by its id instead of searching. Claiming a reward updates only the balances and
 * the completed guide, not the stored contacts.
 */
using protocols;
using Quillane.Protocol;
using static Quillane.Client.Net.Vectors;

namespace Quillane.Client.Net;

// The character collection and its contacts.
public sealed partial class Networker
{
    public void CollectionListup(ReplyCallback? onResponse) =>
        Call(Api.CollectionListup)
            .Failure("Collection Listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (CollectionListupResponse reply) =>
                {
                    // Held in an array because the two dictionaries below are both built from the
                    // same rows.
                    var entries = Each(reply.CollectionsLength, reply.Collections);
                    // Keyed by character id, so a character with several versions keeps only its
                    // first row here.
                    Store(
                        DataKeys.Collections,
                        FirstOfEach(entries, entry => entry.CharID, entry => new CollectionPacket(entry))
                    );
                    // Keyed by version, so no version is lost. Rows for character 10 with versions
                    // 101 and 102 give one entry above, under 10, and two here. Each dictionary
                    // gets packets of its own, so a change made to a packet in one does not show
                    // in the other.
                    Store(
                        DataKeys.CollectionVersions,
                        FirstOfEach(entries, entry => entry.CharVersion, entry => new CollectionPacket(entry))
                    );
                }
            );

    public void ContactListup(ReplyCallback? onResponse) =>
        Call(Api.ContactListup)
            .Failure("Contact Listup query failure. [{0} / {1}]")
            .Send(
                onResponse,
                (ContactListupResponse reply) =>
                {
                    var entries = Each(reply.ContactsLength, reply.Contacts);
                    Store(
                        DataKeys.Contacts,
                        FirstOfEach(entries, entry => entry.ContactID, entry => new ContactPacket(entry))
                    );
                }
            );

    public void ContactReward(int contactId, ReplyCallback? onResponse) =>
        Call(Api.ContactReward)
            .Body(new ContactRewardRequestT { ContactID = contactId })
            .Send(
                onResponse,
                (ContactRewardResponse reply) =>
                {
                    StoreGuide(reply.CompleteGuideID);
                    // The reply holds what remains after the reward, so both balances are
                    // overwritten and not added to. The casts match the types used for these two
                    // keys.
                    Store(DataKeys.UserSoftCoin, (uint)reply.RemainCoin);
                    Store(DataKeys.UserHardCoin, (ulong)reply.RemainCash);
                }
            );

    /// <summary>Switches a contact's buff on (1) or off (0). Nothing is stored: the caller refreshes its own row.</summary>
    public void ContactActivate(ulong contactUid, int activate, ReplyCallback? onResponse) =>
        Call(Api.ContactActivate)
            .Body(new ContactActivateRequestT { ContactUid = contactUid, Activate = activate })
            .Failure("collection activated query failure. [{0} / {1}]")
            .Send<ContactActivateResponse>(onResponse);

    /// <summary>
    /// DistinctBy must come first, because ToDictionary throws on a repeated key. Of the rows
    /// sharing a key the first wins: keys 5, 5, 7 give two entries, with 5 made from the first row.
    /// No rows give an empty dictionary.
    /// </summary>
    static Dictionary<int, TPacket> FirstOfEach<T, TPacket>(T[] entries, Func<T, int> key, Func<T, TPacket> make) =>
        entries.DistinctBy(key).ToDictionary(key, make);
}
