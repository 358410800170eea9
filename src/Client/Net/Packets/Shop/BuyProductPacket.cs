namespace Quillane.Client.Net;

/// <summary>The outcome codes of a purchase with which its goods are delivered.</summary>
public enum IapState : sbyte
{
    NotIap = 0,
    Success = 1,
    SuccessByCS = 5,
}

/// <summary>What a purchase delivered; all zero when it delivered nothing.</summary>
/// <param name="ProductID">The item row that describes the goods.</param>
public record struct BuyProductPacket(int ProductID, ulong ProductValue, int CompleteMissionID);
