using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Shop;

/// <summary>The catalogue: every draw, good and package is bought here.</summary>
static class ShopRoutes
{
    [Route(Api.ProductAvailableInfoQuery)]
    public static ProductAvailableInfoResponseT ListProducts(Player player, ProductAvailableInfoRequestT request) =>
        new() { ProductAvailables = player.Availability() };

    /// <summary>
    /// Charges the row's price, or nothing for a free draw that is due; refuses a product that is gone or waiting, a
    /// lack and a full inventory. The reply carries the whole inventory, so that the client finds what is new by uid.
    /// </summary>
    [Route(Api.BuyProductIapQuery)]
    public static BuyProductIapResponseT Buy(Player player, BuyProductIapRequestT request)
    {
        Refusal.Unless(request.StoreItemCount == 1);
        var row = player.Tables.Requested<StoreData>(request.StoreItemId);
        var item = player.Tables.Requested<ItemData>(row.ItemID);
        if (player.WhyNotNow(row) is { } refusal)
            throw new Refusal(refusal);

        if (player.IsFreeNow(row))
            player.UseFreeDraw(row);
        else
            player.Pay(
                Catalogue.CurrencyOf((eShopItemType)row.CostType) ?? throw new Refusal(ErrorKey.NotAvailable),
                row.Price
            );

        var (productId, amount) = player.Deliver(row, item);
        player.RecordPurchase(row);
        player.Shop().Mileage += row.Mileage;
        return new()
        {
            Characters = player.CharacterSegments(),
            Equipments = player.EquipmentSegments(),
            ProductType = productId,
            ProductValue = (ulong)amount,
            UserInfo = player.UserInfo(),
            ProductAvailables = player.Availability(),
            MailCount = player.Account.Mail.Count,
            PurchaseResult = new() { OutcomeCode = 0 },
        };
    }

    /// <summary>Hands over what a row sells: the item that describes it and the amount, for the client's message.</summary>
    static (int ProductId, int Amount) Deliver(this Player player, StoreData row, ItemData item)
    {
        var kind = (eMailDirectionType)item.ItemDirectionType;
        switch (kind)
        {
            case eMailDirectionType.SummonCharacter or eMailDirectionType.SummonEquipment:
                player.EnsureRoomFor(kind, row.Quantity);
                player.Grant(player.Draw(row.Summons, row.Quantity));
                return (row.ItemID, row.Quantity);
            case eMailDirectionType.SummonFriendShip:
                player.EnsureRoomFor(eMailDirectionType.Character, row.Quantity);
                var prizes = player.Draw(row.Summons, row.Quantity);
                player.Grant(prizes);
                return (prizes[0].ItemId, prizes[0].Count);
            case eMailDirectionType.SummonSelectCharacter or eMailDirectionType.SummonSelectEquipment:
                player.GrantBooking(row, kind);
                break;
            default:
                var goods = player.Rolled(new Goods(row.ItemID, row.Quantity));
                if (goods.Count > 0)
                {
                    player.EnsureRoomFor(kind, goods.Count);
                    player.Grant(goods);
                }
                GrantContents(player, row);
                return (goods.ItemId, row.Quantity);
        }
        GrantContents(player, row);
        return (row.ItemID, row.Quantity);
    }

    static void GrantContents(Player player, StoreData row)
    {
        if (row.GiveItems > 0)
            player.Grant(player.Contents(row));
    }

    /// <summary>What a package holds beside its own item, once there is room for it as for any goods granted as they are.</summary>
    static List<Goods> Contents(this Player player, StoreData row)
    {
        List<Goods> contents =
        [
            .. player
                .Tables.All<PackageProductData>(contents => contents.ItemNo == row.GiveItems)
                .SelectMany(contents => Goods.Of(contents.ItemID, contents.Quantity)),
        ];
        player.EnsureRoomFor(contents);
        return contents;
    }

    /// <summary>A selective package gives the picks booked for it, and is refused until they are.</summary>
    static void GrantBooking(this Player player, StoreData row, eMailDirectionType kind)
    {
        Refusal.Unless(player.Shop().Bookings.Remove(row.ID, out var picks), ErrorKey.NotBooked);
        if (kind == eMailDirectionType.SummonSelectCharacter)
        {
            player.EnsureRoomFor(eMailDirectionType.Character, picks.Count);
            player.Grant(
                picks.Select(version => new Goods(
                    player
                        .Tables.All<OptionalPackageData>(option =>
                            option.Group == row.OptionalPackage && option.CharacterVerID == version
                        )[0]
                        .ItemID[0],
                    1
                ))
            );
        }
        else
        {
            player.EnsureRoomFor(eMailDirectionType.Equipment, picks.Count);
            player.Grant(picks.Select(itemId => new Goods(itemId, 1)));
        }
    }
}
