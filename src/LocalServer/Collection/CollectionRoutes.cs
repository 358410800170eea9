/*
 * Shows the collection book to the client and lets the player switch relations on and claim their
 * rewards. The handlers work on the entries and contacts in the player's account, and both contact
 * changes and listings answer through ContactSegments or the balances left after a reward.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Collection;

/// <summary>The collection book and its relations, which the wire calls contacts.</summary>
static class CollectionRoutes
{
    [Route(Api.CollectionListup)]
    public static CollectionListupResponseT List(Player player, CollectionListupRequestT request) =>
        new()
        {
            Collections =
            [
                .. from entry in player.Account.Collection.Entries
                let row = player.Tables.Get<CharacterData>(entry.RowId)
                // The client shows the first entry of a version as the best that it has reached.
                orderby entry.Grade descending
                select new CollectionSegmentT
                {
                    CollectionUID = entry.Uid,
                    CharID = row.ID,
                    CharVersion = row.VersionCharIndex,
                    CharArousal = row.Arousal,
                    CharCount = entry.Copies,
                    CharGrade = entry.Grade,
                    CharLevel = entry.Level,
                    Ctime = player.Clock.Stamp(entry.CollectedAt),
                },
            ],
        };

    [Route(Api.ContactListup)]
    public static ContactListupResponseT ListContacts(Player player, ContactListupRequestT request) =>
        new() { Contacts = player.ContactSegments() };

    [Route(Api.ContactActivate)]
    public static ContactActivateResponseT Activate(Player player, ContactActivateRequestT request)
    {
        var contacts = player.Account.Collection.Contacts;
        var contact = contacts.Owned(request.ContactUid);
        // The flag is set before the count below, so the count includes this contact. With 2
        // allowed and 2 others active, a third makes 3 and is refused; switching one off passes
        // whatever the count.
        contact.IsActive = request.Activate > 0;
        // The limit comes from the row of the player's current level, so it can change as they
        // level.
        var allowed = player.Tables.Get<UserExpData>(player.Account.Level).RelationBuffCount;
        Refusal.Unless(
            !contact.IsActive || contacts.Count(other => other.IsActive) <= allowed,
            ErrorKey.TooManyRelations
        );
        return new() { Contacts = player.ContactSegments() };
    }

    [Route(Api.ContactReward)]
    public static ContactRewardResponseT ClaimReward(Player player, ContactRewardRequestT request)
    {
        // Found by the relation's row id, not by the contact's uid as in Activate. A contact
        // exists only once the relation is complete, so finding none means that the reward is not
        // earned.
        var contact =
            player.Account.Collection.Contacts.Find(contact => contact.RowId == request.ContactID)
            ?? throw new Refusal(ErrorKey.NotEarned);
        Refusal.Unless(!contact.IsRewarded, ErrorKey.AlreadyReceived);
        // This mark is what makes a second claim fail the check above, so each relation pays once.
        contact.IsRewarded = true;
        var relation = player.Tables.Get<CollectionRelationData>(contact.RowId);
        player.Grant(Goods.Of(relation.RewardID, relation.RewardValue));
        // The balances are read after the grant, so they already include any gems or gold that it
        // paid.
        return new() { RemainCash = player.Balance(Currency.Gems), RemainCoin = player.Balance(Currency.Gold) };
    }

    /// <summary>
    /// Builds the whole list anew at each call, so a reply after a change carries the new flags,
    /// sent as 1 or 0.
    /// </summary>
    static List<ContactSegmentT> ContactSegments(this Player player) =>
        player.Account.Collection.Contacts.ConvertAll(contact => new ContactSegmentT
        {
            ContactUID = contact.Uid,
            ContactID = contact.RowId,
            Received = contact.IsRewarded ? 1 : 0,
            Activated = contact.IsActive ? 1 : 0,
            Ctime = player.Clock.Stamp(contact.ReachedAt),
        });
}
