/*
 * Turns a list of owned heroines into randomly drawn stigma pieces in one request. Breakup
 * resolves and checks the whole list first, then walks it again to roll pieces, free what each
 * heroine wore and remove her, and last adds the summed pieces to the player's materials. The
 * refusal checks must stay ahead of the second walk, which already changes the account.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Dispatch;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Characters;

/// <summary>Breaking heroines up into stigma pieces.</summary>
static class BreakupRoutes
{
    /// <summary>
    /// All or nothing: one heroine that may not go refuses the whole request. What she wore goes back to the
    /// inventory; the pieces follow her grade.
    /// </summary>
    [Route(Api.DisassembleCharacter)]
    public static CharacterBreakupResponseT Breakup(Player player, CharacterBreakupRequestT request)
    {
        var uids = request.CharUID ?? [];
        // A uid sent twice would pass the ownership check both times and roll pieces twice for one
        // heroine.
        Refusal.Unless(uids.Count > 0 && uids.Distinct().Count() == uids.Count);
        Refusal.Unless(uids.Count <= player.Tables.Setting("stigma_disassemble_2"), ErrorKey.TooMany);
        var account = player.Account;
        var gone = uids.Select(uid => account.Characters.Owned(uid)).ToList();
        foreach (var character in gone)
        {
            Refusal.Unless(!character.IsLocked, ErrorKey.Locked);
            Refusal.Unless(character.Uid != account.RepresentativeUid, ErrorKey.Representative);
            Refusal.Unless(!account.Decks.Any(deck => deck.Places.Contains(character.Uid)), ErrorKey.InDeck);
            Refusal.Unless(!player.IsOut(character.Uid), ErrorKey.OutOnMission);
        }

        Dictionary<int, int> received = [];
        var pieces = player.Tables.All<StigmapieceData>();
        foreach (var character in gone)
        {
            // A grade without a rule row counts as 0 pieces, yet the heroine still goes.
            var count =
                player
                    .Tables.All<CharacterBreakupData>(rule => rule.Grade == character.Grade)
                    .FirstOrDefault()
                    ?.PieceCount
                ?? 0;
            for (var i = 0; i < count && pieces.Length > 0; i++)
            {
                // Each roll is independent and every row equally likely, so repeats stack: rolls
                // of 7, 7 and 9 leave 7 with 2 and 9 with 1.
                var piece = pieces[player.Random.Next(pieces.Length)];
                received[piece.ID] = received.GetValueOrDefault(piece.ID) + 1;
            }
            // Zero marks an item as unworn. The arena wearer is a separate field, so it needs its
            // own pass, or the item would still name a heroine who is gone.
            foreach (var item in account.Equipment.Where(item => item.WearerUid == character.Uid))
                item.WearerUid = 0;
            foreach (var item in account.Equipment.Where(item => item.ArenaWearerUid == character.Uid))
                item.ArenaWearerUid = 0;
            foreach (var stigma in account.Stigmas.Where(stigma => stigma.WearerUid == character.Uid))
                (stigma.WearerUid, stigma.Slot) = (0, 0);
            account.Characters.Remove(character);
        }
        // A breakup always gives something, so that the player sees what it brought.
        if (received.Count == 0 && pieces.Length > 0)
            received[pieces[player.Random.Next(pieces.Length)].ID] = 1;
        // The reply below reads this same dictionary, so it reports exactly the counts added here.
        foreach (var (id, count) in received)
            player.AddMaterial(id, count);

        return new()
        {
            CharDeleted = [.. gone.Select(character => character.Uid)],
            MaterialsReceived =
            [
                .. received
                    .OrderBy(stack => stack.Key)
                    .Select(stack => new StigmaMaterialSegmentT
                    {
                        MaterialDatasetId = stack.Key,
                        MaterialCount = stack.Value,
                    }),
            ],
        };
    }
}
