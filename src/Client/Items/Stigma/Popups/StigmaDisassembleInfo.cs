namespace Quillane.Client.Items;

/// <summary>One kind of piece that a break-up or a decomposition gave, and how many.</summary>
public sealed record StigmaDisassembleInfo
{
    public int ItemId { get; init; }
    public int ItemCount { get; init; }
}
