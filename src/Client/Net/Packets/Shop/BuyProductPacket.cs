namespace Quillane.Client.Net;

/// <summary>What a purchase delivered; all zero when it delivered nothing.</summary>
/// <param name="ProductID">The item row that describes the goods.</param>
public record struct BuyProductPacket(int ProductID, ulong ProductValue, int CompleteMissionID);
