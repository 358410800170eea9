using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Stigmas;

namespace Quillane.LocalServer.Economy;

/// <summary>The things with a uid that a grant has made, for the replies that carry only what is new.</summary>
sealed class Granted
{
    public List<OwnedCharacter> Characters { get; } = [];
    public List<OwnedEquipment> Equipment { get; } = [];
    public List<OwnedStigma> Stigmas { get; } = [];
}

/// <summary>Turns goods into possessions. A reward is never lost to a full inventory; it overfills it.</summary>
static class Granting
{
    const int PlayerExpItem = 999;

    /// <summary>The most random pieces whose throws were each made, before a count so large was shared out.</summary>
    const int RolledOneByOne = 100_000;

    // By id, because several currencies have no kind of their own in the item table.
    static readonly Dictionary<int, Currency> Currencies = new()
    {
        [1001] = Currency.Gold,
        [1002] = Currency.Gems,
        [1003] = Currency.Energy,
        [1004] = Currency.TalkPoints,
        [1005] = Currency.Tickets,
        [1006] = Currency.FriendPoints,
        [1007] = Currency.RaidCoins,
        [1008] = Currency.ArenaPoints,
        [1009] = Currency.EventCoins,
        [1010] = Currency.SweepTickets,
    };

    /// <summary>What has to be opened first, such as a voucher, goes to the mailbox.</summary>
    public static Granted Grant(this Player player, params IEnumerable<Goods> rewards)
    {
        var granted = new Granted();
        foreach (var goods in rewards)
        {
            if (!player.TryGrant(goods, granted))
                player.SendMail("mail_reward", goods);
        }
        return granted;
    }

    public static bool TryGrant(this Player player, Goods goods, Granted granted)
    {
        var tables = player.Tables;
        var grade = tables.Get<ItemData>(goods.ItemId).Grade;
        var copies = Enumerable.Repeat(goods.ItemId, goods.Count);
        switch (goods.KindIn(tables))
        {
            case var _ when Currencies.TryGetValue(goods.ItemId, out var currency):
                player.Earn(currency, goods.Count);
                return true;
            case var _ when goods.ItemId == PlayerExpItem:
                player.GainExp(goods.Count);
                return true;
            case eMailDirectionType.Character:
                granted.Characters.AddRange(copies.Select(id => player.AddCharacter(tables.Get<CharacterData>(id))));
                return true;
            case eMailDirectionType.Equipment:
                granted.Equipment.AddRange(
                    copies.Select(id => player.AddEquipment(tables.Get<EquipmentData>(id), Math.Max(1, grade)))
                );
                return true;
            case eMailDirectionType.Stigmata:
                granted.Stigmas.AddRange(copies.Select(id => player.AddStigma(tables.Get<StigmaData>(id))));
                return true;
            case eMailDirectionType.StigmataPiece:
                player.AddMaterial(goods.ItemId, goods.Count);
                return true;
            case eMailDirectionType.StigmataPieceRandom:
                player.AddMaterial(player.Rolled(goods).ItemId, goods.Count);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Goods as they will arrive: random stigma pieces become pieces of one colour, rolled once for their whole count,
    /// as their description says. A route rolls what it pays before it grants it and tells it, so that the screen
    /// after the grant names the colour that the player now holds.
    /// </summary>
    public static List<Goods> Rolled(this Player player, IEnumerable<Goods> rewards) =>
        [.. rewards.Select(player.Rolled)];

    public static Goods Rolled(this Player player, Goods goods)
    {
        if (goods.KindIn(player.Tables) != eMailDirectionType.StigmataPieceRandom)
            return goods;
        // The dice are thrown as often as when each piece was rolled apart (a large count but for its even shares),
        // so that a seeded world, and every account prepared from one, deals as before; the first throw is the colour.
        var pieces = player.Tables.All<StigmapieceData>();
        var throws = goods.Count > RolledOneByOne ? goods.Count % pieces.Length : goods.Count;
        return new(player.Random.GetItems(pieces, Math.Max(1, throws))[0].ID, goods.Count);
    }

    /// <summary>An amount of a currency as the item that stands for it.</summary>
    public static Goods AsGoods(this Currency currency, int amount) =>
        new(Currencies.First(item => item.Value == currency).Key, amount);

    public static List<RewardInfoT> ToSegments(this IEnumerable<Goods> rewards, TableStore tables) =>
        [.. rewards.Select(goods => goods.ToSegment(tables))];
}
