using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Economy;

/// <summary>Everything that a player holds as a plain number.</summary>
enum Currency
{
    Gold,
    Gems,
    Energy,
    Tickets,
    TalkPoints,
    FriendPoints,
    ArenaPoints,
    RaidCoins,
    EventCoins,
    SweepTickets,
}

/// <summary>Earning and paying. A balance is never negative, and never more than the narrowest reply field holds.</summary>
static class Wallet
{
    public static int Balance(this Player player, Currency currency) =>
        player.Account.Balances.GetValueOrDefault(currency);

    public static void Earn(this Player player, Currency currency, long amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        player.Account.Balances[currency] = (int)Math.Min(player.Balance(currency) + amount, int.MaxValue);
    }

    /// <summary>Refuses the request when the player has too little.</summary>
    public static void Pay(this Player player, Currency currency, long price)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        Refusal.Unless(player.Balance(currency) >= price, LackOf(currency));
        player.Account.Balances[currency] = (int)(player.Balance(currency) - price);
        if (currency == Currency.Energy)
            player.Count(MissionEvent.EnergySpent, (int)price);
    }

    /// <summary>
    /// The refusal that names what is short. Arena tickets, which the arena charges only once it has found the
    /// player to hold one, keep the refusal that names no currency.
    /// </summary>
    static string LackOf(Currency currency) =>
        currency switch
        {
            Currency.Gold => ErrorKey.LackGold,
            Currency.Gems => ErrorKey.LackGems,
            Currency.Energy => ErrorKey.LackEnergy,
            Currency.FriendPoints => ErrorKey.LackFriendPoints,
            Currency.ArenaPoints => ErrorKey.LackArenaPoints,
            Currency.RaidCoins => ErrorKey.LackRaidCoins,
            Currency.EventCoins => ErrorKey.LackEventCoins,
            Currency.SweepTickets => ErrorKey.LackSweepTickets,
            Currency.TalkPoints => ErrorKey.LackTalkPoints,
            _ => ErrorKey.LackCurrency,
        };
}
