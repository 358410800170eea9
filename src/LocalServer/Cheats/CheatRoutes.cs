/*
 * Applies developer changes straight to a player's account: currencies, level and slots,
 * characters, attraction and equipment. A handler that changes a player finds them through Named,
 * turns bad values away through Refusal.Unless, changes the account and answers with the state as
 * it then stands. The three currency routes share Give, equipment is raised through the Raise
 * below, and both recreate routes end in the private Recreate, which resets the lists it is
 * handed.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Friends;
using Quillane.LocalServer.Growth;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Cheats;

/// <summary>The developer's routes. They name their player by id, and answer only when the server allows cheats.</summary>
static class CheatRoutes
{
    [Route(Api.ItemEnergyCheat)]
    public static CheatItemEnergyResponseT GiveEnergy(Visit visit, CheatItemEnergyRequestT request) =>
        new() { UserInfo = visit.Give(request.UserId, Currency.Energy, request.Amount) };

    [Route(Api.ItemHardCoinCheat)]
    public static CheatItemHardCoinResponseT GiveGems(Visit visit, CheatItemHardCoinRequestT request) =>
        new() { UserInfo = visit.Give(request.UserId, Currency.Gems, request.Amount) };

    [Route(Api.ItemSoftCoinCheat)]
    public static CheatItemSoftCoinResponseT GiveGold(Visit visit, CheatItemSoftCoinRequestT request) =>
        new() { UserInfo = visit.Give(request.UserId, Currency.Gold, request.Amount) };

    [Route(Api.ControlUserInfoCheat)]
    public static CheatUserInfoResponseT SetPlayer(Visit visit, CheatUserInfoRequestT request)
    {
        var player = visit.Named(request.UserId);
        // Zero experience is allowed. The level has to be a row of the experience table, and both
        // right-hand values are worked out before either is assigned, so a failed lookup leaves
        // level and experience as they were.
        Refusal.Unless(request.Exp >= 0);
        (player.Account.Level, player.Account.Exp) = (
            visit.Tables.Requested<UserExpData>(request.Level).ID,
            request.Exp
        );
        // The order matters: the counts are paired by position with the characters' inventory and
        // then the equipment inventories in the order of Inventories.ForEquipment. A change to
        // that order needs the same change here, or a count lands on the wrong inventory.
        int[] slots =
        [
            request.CharacterSlot,
            request.WeaponSlot,
            request.ArmorSlot,
            request.NecklaceSlot,
            request.RingSlot,
        ];
        // Zip stops at the shorter side, so an inventory without a count here would be passed over
        // without an error. A count of 0 or 23 is refused, while 25 passes if max_slot_extend is
        // at least 25.
        foreach (var (inventory, count) in Inventories.ForEquipment.Prepend(Inventory.Characters).Zip(slots))
        {
            // The lists show five cards a row.
            Refusal.Unless(count > 0 && count % 5 == 0 && count <= visit.Tables.Setting("max_slot_extend"));
            player.SetSlots(inventory, count);
        }
        return new() { UserInfo = player.UserInfo() };
    }

    [Route(Api.SpecificUserSelect)]
    public static CheatUserSelectResponseT SelectPlayers(Visit visit, CheatUserSelectRequestT request)
    {
        Refusal.Unless(request.UserCount >= 0);
        // Selection by condition is not offered: a request that carries one is refused rather than
        // answered with ids that ignore it.
        Refusal.Unless(string.IsNullOrEmpty(request.Condition), ErrorKey.NotAvailable);
        return new() { UserUIDs = visit.Accounts.FirstIds(request.UserCount) };
    }

    [Route(Api.CreateCharacterCheat)]
    public static CheatCreateCharacterResponseT CreateCharacter(Visit visit, CheatCreateCharacterRequestT request)
    {
        var player = visit.Named(request.UserId);
        // The character joins the account first, because Raise works on the owned character that
        // AddCharacter returns.
        player.Raise(
            player.AddCharacter(visit.Tables.Requested<CharacterData>(request.DatasetId)),
            request.Grade,
            request.Level
        );
        return new() { Characters = player.CharacterSegments() };
    }

    [Route(Api.ControlCharacterInfoCheat)]
    public static CheatCharacterInfoResponseT SetCharacter(Visit visit, CheatCharacterInfoRequestT request)
    {
        var player = visit.Named(request.UserId);
        var character = player.Account.Characters.Owned(request.CharId);
        player.Raise(character, request.Grade, request.Level);
        return new() { Character = player.Segment(character) };
    }

    [Route(Api.AttractSoulmateCheat)]
    public static CheatAttractSoulmateResponseT SetAttraction(Visit visit, CheatAttractSoulmateRequestT request)
    {
        var player = visit.Named(request.UserId);
        Refusal.Unless(request.AttractPoint >= 0);
        // Matches on the attraction group of the character's row, so one call can change several
        // characters. The points are set, not added, and a group that nobody belongs to changes
        // nothing.
        foreach (
            var character in player.Account.Characters.Where(character =>
                character.RowIn(visit.Tables).AttractID == request.AttractGroupId
            )
        )
            character.AttractPoints = request.AttractPoint;
        return new() { Characters = player.CharacterSegments() };
    }

    [Route(Api.CreateEquipmentCheat)]
    public static CheatCreateEquipmentResponseT CreateEquipment(Visit visit, CheatCreateEquipmentRequestT request)
    {
        var player = visit.Named(request.UserId);
        // The grade is used twice: AddEquipment creates the item with it, and Raise then checks it
        // against the tables and sets the level that goes with it.
        player.Raise(
            player.AddEquipment(visit.Tables.Requested<EquipmentData>(request.DatasetId), request.Grade),
            request.Grade,
            request.Level
        );
        return new() { Equipments = player.EquipmentSegments() };
    }

    [Route(Api.ControlEquipmentInfoCheat)]
    public static CheatEquipmentInfoResponseT SetEquipment(Visit visit, CheatEquipmentInfoRequestT request)
    {
        var player = visit.Named(request.UserId);
        var item = player.Account.Equipment.Owned(request.EquipId);
        player.Raise(item, request.Grade, request.Level);
        return new() { Equipment = item.ToSegment() };
    }

    [Route(Api.RecreateAllCheat)]
    public static CheatRecreateAllUserResponseT RecreateAll(Visit visit, CheatRecreateAllUserRequestT request)
    {
        var player = visit.Named(request.UserId);
        // Passes copies of both lists, because Recreate replaces entries in the account's own
        // character list while it loops.
        return player.Recreate([.. player.Account.Characters], [.. player.Account.Equipment]);
    }

    [Route(Api.RecreateCheat)]
    public static CheatRecreateAllUserResponseT Recreate(Visit visit, CheatRecreateRequestT request)
    {
        var player = visit.Named(request.UserId);
        // Distinct is needed: an id sent twice would list the same character twice, and the second
        // round would search the roster for an object that the first had already replaced.
        return player.Recreate(
            [.. request.CharIds.Distinct().Select(player.Account.Characters.Owned)],
            [.. request.EquipIds.Distinct().Select(player.Account.Equipment.Owned)]
        );
    }

    /// <summary>
    /// Makes the characters and items anew from their rows, as a new one of each would be: level 1 and the row's first
    /// grade, the items at grade 1 and worn by nobody. They keep their ids and locks, so decks keep what they hold.
    /// </summary>
    static CheatRecreateAllUserResponseT Recreate(
        this Player player,
        List<OwnedCharacter> characters,
        List<OwnedEquipment> items
    )
    {
        var account = player.Account;
        foreach (var character in characters)
        {
            // The fresh character takes the old one's index, so the roster keeps its order. The
            // old uid then overwrites the one it was created with, and this must happen before the
            // loops below, which find worn items by fresh.Uid.
            var fresh = OwnedCharacter.From(character.RowIn(player.Tables), account.NextUid);
            account.Characters[account.Characters.IndexOf(character)] = fresh;
            (fresh.Uid, fresh.IsLocked) = (character.Uid, character.IsLocked);
            // What she wore comes off with her growth.
            foreach (var worn in account.Equipment.Where(item => item.WearerUid == fresh.Uid))
                worn.WearerUid = 0;
            // The arena set is recorded apart from the ordinary one, so it has to be cleared
            // separately.
            foreach (var worn in account.Equipment.Where(item => item.ArenaWearerUid == fresh.Uid))
                worn.ArenaWearerUid = 0;
        }
        // Items are reset in place, unlike characters, so whatever is not assigned here, such as
        // the uid, stays as it was.
        foreach (var item in items)
            (item.Grade, item.Level, item.Exp, item.WearerUid, item.ArenaWearerUid) = (1, 1, 0, 0, 0);
        return new() { Characters = player.CharacterSegments(), Equipments = player.EquipmentSegments() };
    }

    /// <summary>
    /// An id that matches no player ends the request as a BadRequest refusal, so callers never have
    /// to handle null.
    /// </summary>
    static Player Named(this Visit visit, ulong userId) => visit.Find(userId) ?? throw new Refusal(ErrorKey.BadRequest);

    static UserInfoT Give(this Visit visit, ulong userId, Currency currency, int amount)
    {
        // A negative amount would turn the gift into a deduction, so it is refused before the
        // player is looked up; zero passes.
        Refusal.Unless(amount >= 0);
        var player = visit.Named(userId);
        player.Earn(currency, amount);
        return player.UserInfo();
    }

    static void Raise(this Player player, OwnedEquipment item, int grade, int level)
    {
        // Both checks come before the assignment, so a refused grade or level leaves the item
        // untouched. The item's row must have a stats row for the grade.
        Refusal.Unless(EquipmentStats.StatsUpRow(player.Tables, player.RowOf(item), grade) is not null);
        // A grade without a row makes MaxLevel null, and a comparison with null is false, so that
        // is refused too. With a MaxLevel of 30, levels 1 to 30 pass and 0 or 31 do not.
        Refusal.Unless(level >= 1 && level <= EquipmentStats.GradeRow(player.Tables, grade)?.MaxLevel);
        (item.Grade, item.Level, item.Exp) = (grade, level, 0);
    }
}
