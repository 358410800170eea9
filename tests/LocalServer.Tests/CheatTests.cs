/*
 * Tests the cheat requests that recreate a player's characters and equipment, against a server
 * restarted with cheats on and a signed-in veteran. One test arranges levels, a lock and a worn
 * item in the account, recreates one character by id, then everything, and compares each reply's
 * full listing with the arranged values. The other names a character the player does not own and
 * expects a refusal.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Equipment;

namespace Quillane.LocalServer.Tests;

public class CheatTests : ServerTest
{
    [Fact]
    public void Recreating_makes_the_named_characters_and_items_new_takes_the_items_off_and_lists_everything()
    {
        Restart(Options with { Cheats = true });
        var caller = SignedIn(PreparedAccount.Veteran);
        // Filled in by the Arrange callback, which has to run before the ids are used in the
        // requests below.
        ulong raised = 0,
            other = 0,
            worn = 0;
        Arrange(
            caller,
            player =>
            {
                // Needs an account with at least two characters: the first is recreated, the
                // second is the control that must stay at level 15.
                var (first, second) = (player.Account.Characters[0], player.Account.Characters[1]);
                (first.Level, first.Exp, first.IsLocked, raised) = (20, 7, true, first.Uid);
                (second.Level, other) = (15, second.Uid);
                var item = player.AddEquipment(Rows.All<EquipmentData>()[0], 2);
                (item.Level, item.WearerUid, item.ArenaWearerUid, worn) = (4, first.Uid, first.Uid, item.Uid);
            }
        );

        var reply = caller.Ask<CheatRecreateAllUserResponseT>(
            new CheatRecreateRequestT
            {
                UserId = caller.UserId,
                CharIds = [raised],
                EquipIds = [],
            }
        );

        var characters = reply.Characters.ToDictionary(character => character.CharId);
        // Level 20 and Exp 7 fall back to 1 and 0, while the lock set above survives.
        Assert.Equal((1, 0, true), (characters[raised].Level, characters[raised].Exp, characters[raised].Lock));
        Assert.Equal(15, characters[other].Level);
        var item = Assert.Single(reply.Equipments, item => item.EquipId == worn);
        // EquipIds was empty, so the item keeps level 4; it only loses both wearers, 0 meaning
        // nobody, because its wearer was recreated.
        Assert.Equal((4, 0ul, 0ul), (item.Level, item.PlayerId, item.PvpPlayerId));

        var all = caller.Ask<CheatRecreateAllUserResponseT>(
            new CheatRecreateAllUserRequestT { UserId = caller.UserId }
        );
        Assert.All(all.Characters, character => Assert.Equal(1, character.Level));
        // Both sides are sorted, so the ids must match but their order in the reply may differ.
        Assert.Equal(characters.Keys.Order(), all.Characters.Select(character => character.CharId).Order());
        Assert.Equal(
            (1, 1),
            (all.Equipments.Single(e => e.EquipId == worn).Grade, all.Equipments.Single(e => e.EquipId == worn).Level)
        );
    }

    [Fact]
    public void Recreating_what_the_player_does_not_own_changes_nothing()
    {
        Restart(Options with { Cheats = true });
        var caller = SignedIn(PreparedAccount.Veteran);

        caller.Refused(
            ErrorKey.NotOwned,
            new CheatRecreateRequestT
            {
                UserId = caller.UserId,
                CharIds = [999_999],
                EquipIds = [],
            }
        );
    }
}
