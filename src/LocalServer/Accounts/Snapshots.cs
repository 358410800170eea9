/*
 * Builds the account part of replies by reading the player's current state and copying it into
 * transfer objects. The smaller snapshot holds level, balances, slots and bound limiter. The
 * larger one embeds it and adds characters, equipment, decks, mail count and the rest, mostly
 * through extension methods that other areas put on the player. Both show the account as it stands
 * when called, so a route makes its changes first and takes the snapshot last.
 */
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Decks;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Limiters;
using Quillane.LocalServer.Lobby;
using Quillane.LocalServer.Love;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Accounts;

/// <summary>The account as the client caches it.</summary>
static class Snapshots
{
    /// <summary>
    /// Goes out by itself in the replies to sign-up and to the start of an arena battle, and inside
    /// the whole account. Balances are read at the call: the arena charges its ticket before
    /// calling this, so the reply shows what is left. The unsigned casts rely on those balances not
    /// being negative.
    /// </summary>
    public static UserInfoT UserInfo(this Player player) =>
        new()
        {
            Level = player.Account.Level,
            Exp = player.Account.Exp,
            Softcoin = (uint)player.Balance(Currency.Gold),
            Hardcoin = (ulong)player.Balance(Currency.Gems),
            Casualcoin = (ulong)player.Balance(Currency.FriendPoints),
            Pvpcoin = (ulong)player.Balance(Currency.ArenaPoints),
            Ticket = player.Balance(Currency.Tickets),
            SweepTicket = player.Balance(Currency.SweepTickets),
            Energy = player.Balance(Currency.Energy),
            Chargetime = player.Clock.WallStamp(player.Account.EnergyChargedAt),
            CharacterSlot = player.Slots(Inventory.Characters),
            WeaponSlot = player.Slots(Inventory.Weapons),
            ArmorSlot = player.Slots(Inventory.Armour),
            NecklaceSlot = player.Slots(Inventory.Necklaces),
            RingSlot = player.Slots(Inventory.Rings),
            StigmaSlot = player.Slots(Inventory.Stigmas),
            Vantorel = player.Account.Limiters.VantorelEnergy,
            LimiterId = player.Account.Limiters.BoundUid,
            RepCharUID = player.Account.RepresentativeUid,
        };

    /// <summary>Serves as all four sign-in and lobby-entry replies: the others have the same fields or fewer.</summary>
    public static LoginEnterMainResponse01T WholeAccount(this Player player) =>
        new()
        {
            UserId = player.Account.Id,
            UserName = player.Account.Name,
            IsGuest = player.Account.IsGuest,
            UserInfo = player.UserInfo(),
            Characters = player.CharacterSegments(),
            Equipments = player.EquipmentSegments(),
            Stigmas = player.StigmaSegments(),
            StigmaMaterials = player.MaterialSegments(),
            Limiters = player.LimiterSegments(),
            BattleDecks = player.DeckSegments(),
            DrawGroup = player.DrawGroup(),
            DrawCount = player.DrawsToday(),
            Mails = player.Account.Mail.Count,
            Tutorials = player.Account.Lobby.ClearedTutorials,
            Attracts = player.AttractSegments(),
        };
}
