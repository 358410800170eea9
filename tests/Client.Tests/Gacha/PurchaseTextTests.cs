namespace Quillane.Client.Tests.Gacha;

public sealed class PurchaseTextTests : GameTest
{
    [Theory]
    [InlineData("Received: 10000 gold", 1001, 10000)]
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
}
