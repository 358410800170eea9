using System.Text.RegularExpressions;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

public sealed class PurchaseTextTests : GameTest
{
    [Theory]
    [InlineData("Received: 10,000 gold", 1001, 10000)]
    [InlineData("Received: 1,250,000 gold, Energy\u00A0×1,200", 1001, 1250000, 1003, 1200)]
    [InlineData(
        "Received: 500 gems, Elevenfold Heroine Summon\u00A0×1, Battle Archive\u00A0×5",
        1002,
        500,
        2004,
        1,
        80031,
        5
    )]
    [InlineData("Received: Battle Archive\u00A0×7, 500 gems", 80031, 5, 1002, 500, 80031, 2)]
    [InlineData("Received: 500 gems", 1002, 500, 2004, 0)]
    public void A_purchase_names_each_thing_received_once_with_its_unit_once(string expected, params int[] received)
    {
        var pairs = received.Chunk(2).Select(pair => (pair[0], (long)pair[1]));

        Assert.Equal(expected, DevelopExtensions.FindReceivedText(pairs));
    }

    /// <summary>
    /// A receipt writes a figure as the offer did: every amount that a good's description names is written alike in
    /// what the purchase says was received ("105,000 gold at once, sold again after seven days." and "Received: 105,000 gold").
    /// </summary>
    [Fact]
    public void A_receipt_writes_each_figure_as_its_offer_does()
    {
        var figures = new Regex(@"\d{1,3}(?:,\d{3})+|\d+");
        var promised = DataStorage
            .All<StoreData>(row => row.Quantity >= 1000)
            .SelectMany(row =>
                figures
                    .Matches(row.Description)
                    .Where(figure => long.Parse(figure.Value.Replace(",", "")) == row.Quantity)
                    .Select(figure => (row, figure.Value))
            )
            .ToArray();
        Assert.NotEmpty(promised);

        Assert.All(
            promised,
            offer =>
                Assert.Contains(
                    offer.Value,
                    DevelopExtensions.FindReceivedText([(offer.row.ItemID, (long)offer.row.Quantity)])
                )
        );
    }

    /// <summary>
    /// A summons' purchase whose goods are neither heroines nor equipment shows no presentation but a line of what it
    /// gave, with its amount, written as a receipt writes it.
    /// </summary>
    [Theory]
    [InlineData(21001, "10,000 gold")]
    [InlineData(23001, "Energy\u00A0×60")]
    public void A_summons_purchase_of_other_goods_names_them_with_their_amount(int storeId, string expected)
    {
        var server = StartServer();
        SignIn(server, PreparedAccount.Lobby);
        // An empty screen in place of the summons shop, so that only the popup writes an amount.
        AddScreens(SummonsShopScene.SceneName);
        Open(SummonsShopScene.SceneName);

        GachaManager.RequestBuyProduct(new() { ItemId = storeId }, eGachaType.SingleNormalCharacter);
        Settle();

        Assert.Contains(expected, Texts);
    }

    /// <summary>
    /// A package's summons and invitations wait in the mailbox, as the server sends them: its receipt says so by their
    /// names, and the letters are there. Random stigma pieces are named as the colour that they arrived as.
    /// </summary>
    [Theory]
    [InlineData(
        33001,
        "Received: (Red|Blue|Yellow|Green|Purple) Stigma Piece\u00A0×30, Stigma Summon\u00A0×1\nWaiting in your mailbox: Stigma Summon."
    )]
    [InlineData(
        31002,
        "Received: 500 gems, Elevenfold Heroine Summon\u00A0×1, Battle Archive\u00A0×5\nWaiting in your mailbox: Elevenfold Heroine Summon."
    )]
    [InlineData(32002, "Received: Energy\u00A0×300, 100,000 gold, Sweep Ticket\u00A0×20")]
    public void A_package_receipt_says_which_of_its_goods_wait_in_the_mailbox(int storeId, string expected)
    {
        var server = StartServer();
        SignIn(server, PreparedAccount.Veteran);
        var letters = Networker.Data.Find(DataKeys.MailCount);

        PackagePurchase.BuyProduct(storeId, [], null);
        Settle();

        Assert.Contains(Texts, text => Regex.IsMatch(text, $"^{expected}$"));
        Assert.Equal(letters + (expected.Contains("mailbox") ? 1 : 0), Networker.Data.Find(DataKeys.MailCount));
    }

    /// <summary>What the point shops' receipts end with for each kind of good they sell: only a voucher is mailed.</summary>
    [Theory]
    [InlineData("\nWaiting in your mailbox: Heroine Invitation.", 2006)]
    [InlineData("\nWaiting in your mailbox: Heroine Summon.", 2001)]
    [InlineData("", 1002, 1001, 1003, 1005, 1010, 5000, 34101)]
    public void A_receipt_names_the_vouchers_that_wait_in_the_mailbox_and_nothing_else(
        string expected,
        params int[] items
    )
    {
        Assert.Equal(expected, DevelopExtensions.FindMailedText(items));
    }
}
