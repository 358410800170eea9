/*
 * Answers the client's requests for balances and for larger inventories. The balance routes only
 * read the account through Wallet, while the three extension routes hand the purchase to
 * Inventories.Extend, which checks the slot limit, takes the gems and then adds the slots. A
 * refusal there comes before any change, and a success replies with the player's info read after
 * the purchase.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Economy;

/// <summary>Balances, energy, and the room that gems buy.</summary>
static class EconomyRoutes
{
    /// <summary>
    /// Adds no energy itself: RechargeEnergy runs when the account is loaded, so the reply only
    /// reports the result.
    /// </summary>
    [Route(Api.ChargeEnergy)]
    public static ChargeEnergyResponseT ChargeEnergy(Player player, ChargeEnergyRequestT request) =>
        new() { UserInfo = player.UserInfo() };

    [Route(Api.UserRemainCoinQuery)]
    public static UserRemainCoinResponseT ListBalances(Player player, UserRemainCoinRequestT request) =>
        new()
        {
            RemainEnergy = (ulong)player.Balance(Currency.Energy),
            RemainTalkPoint = (ulong)player.Balance(Currency.TalkPoints),
            RemainSoftCoin = (ulong)player.Balance(Currency.Gold),
            RemainHardCoin = (ulong)player.Balance(Currency.Gems),
            RemainCasualCoin = (ulong)player.Balance(Currency.FriendPoints),
            RemainPvpCoin = (ulong)player.Balance(Currency.ArenaPoints),
            RemainRaidCoin = (ulong)player.Balance(Currency.RaidCoins),
            RemainEventCoin = (ulong)player.Balance(Currency.EventCoins),
            RemainSweep = (ulong)player.Balance(Currency.SweepTickets),
        };

    [Route(Api.UserRemainRubyQuery)]
    public static UserRemainRubyResponseT ListGems(Player player, UserRemainRubyRequestT request) =>
        new()
        {
            RemainRubyFree = (ulong)player.Balance(Currency.Gems),
            CommentForUser = "Every gem on this server is earned in play.",
        };

    [Route(Api.ExtendCharacter)]
    public static ExtendCharacterResponseT ExtendCharacters(Player player, ExtendCharacterRequestT request)
    {
        // The last purchase may add fewer slots at full price: with 3 left below the maximum, it
        // adds at most 3.
        player.Extend(Inventory.Characters);
        return new() { UserInfo = player.UserInfo() };
    }

    [Route(Api.ExtendEquipment)]
    public static ExtendEquipmentResponseT ExtendEquipment(Player player, ExtendEquipmentRequestT request)
    {
        Refusal.Unless(Enum.IsDefined(request.EquipType));
        // The request's number is a position in ForEquipment, not an Inventory value: 0 picks
        // Weapons, 3 picks Rings.
        player.Extend(Inventories.ForEquipment[(int)request.EquipType]);
        return new() { UserInfo = player.UserInfo() };
    }

    [Route(Api.ExtendStigma)]
    public static StigmaExtendResponseT ExtendStigmas(Player player, StigmaExtendRequestT request)
    {
        player.Extend(Inventory.Stigmas);
        return new() { UserInfo = player.UserInfo() };
    }
}
