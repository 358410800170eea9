/*
 * Records the best that each character row has reached and derives completed relations from those
 * records. Collect updates an entry and, only when it had to create one, has ReachContacts look
 * for relations that are now complete; ActiveRelationBuffs turns the switched-on ones into stat
 * lines.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;

namespace Quillane.LocalServer.Collection;

/// <summary>Keeps the collection book in step with the roster.</summary>
static class Collecting
{
    /// <summary>Call it whenever a character is gained or has grown.</summary>
    public static void Collect(this Player player, OwnedCharacter character, int copies = 0)
    {
        if (!character.RowIn(player.Tables).CanFight())
            return;

        var entries = player.Account.Collection.Entries;
        if (entries.Find(known => known.RowId == character.RowId) is not { } entry)
        {
            // The entry is added before ReachContacts runs, since that reads the entries to see
            // which versions are collected.
            entries.Add(entry = new(player.Account.NextUid(), character.RowId, player.Now));
            player.ReachContacts();
        }
        entry.Copies += copies;
        // Max keeps the record from falling: after grade 5, a character made anew at grade 1
        // leaves it at 5.
        entry.Grade = Math.Max(entry.Grade, character.Grade);
        entry.Level = Math.Max(entry.Level, character.Level);
    }

    public static List<StatLine> ActiveRelationBuffs(this Player player) =>
        player.Account.IsPublisherAccount
            ?
            [
                .. RelationBuffs.Of(
                    player.Tables,
                    player
                        .Account.Collection.Contacts.Where(contact => contact.IsActive)
                        .Select(contact => contact.RowId)
                ),
            ]
            : [];

    static void ReachContacts(this Player player)
    {
        var book = player.Account.Collection;
        // Relations list versions, not rows, so any collected row of a version counts.
        var versions = book
            .Entries.Select(entry => player.Tables.Get<CharacterData>(entry.RowId).VersionCharIndex)
            .ToHashSet();
        // The second condition keeps a relation from being added twice.
        var reached = player.Tables.All<CollectionRelationData>(relation =>
            versions.IsSupersetOf(relation.CharacterList)
            && book.Contacts.TrueForAll(contact => contact.RowId != relation.ID)
        );
        book.Contacts.AddRange(
            reached.Select(relation => new Contact(player.Account.NextUid(), relation.ID, player.Now))
        );
    }
}
