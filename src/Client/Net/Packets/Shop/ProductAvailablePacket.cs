using protocols;

namespace Quillane.Client.Net;

/// <summary>Whether, how often and at what price the player can buy one product.</summary>
public sealed class ProductAvailablePacket
{
    public int Productid;
    public int Available;
    public int AvailableValue;
    public int PurchasedCount;
    public int Price;

    public ProductAvailablePacket(ProductAvailable segment) => Accept(segment);

    public void Accept(ProductAvailable segment)
    {
        Productid = segment.Productid;
        Available = segment.Available;
        AvailableValue = segment.AvailableValue;
        PurchasedCount = segment.PurchasedCount;
        Price = segment.Price;
    }
}
