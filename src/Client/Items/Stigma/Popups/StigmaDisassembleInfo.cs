using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Items;

/// <summary>One kind of piece that a break-up or a decomposition gave, and how many.</summary>
public sealed record StigmaDisassembleInfo
{
    public int ItemId { get; init; }
    public int ItemCount { get; init; }

    /// <summary>What each stack of pieces gained between two states, in the order of the later one.</summary>
    public static StigmaDisassembleInfo[] Gained(
        IReadOnlyDictionary<int, int> before,
        IEnumerable<StigmaMaterialPacket> after
    ) =>
        [
            .. after
                .Select(stack => new StigmaDisassembleInfo
                {
                    ItemId = stack.DatasetId,
                    ItemCount = before.TryGetValue(stack.DatasetId, out var kept) ? stack.Count - kept : stack.Count,
                })
                .Where(info => info.ItemCount != 0),
        ];

    /// <summary>The counts of the stored pieces by kind, to compare with later.</summary>
    public static Dictionary<int, int> Owned() =>
        Networker
            .Data.FindOrEmpty(DataKeys.StigmaMaterials)
            .GroupBy(stack => stack.DatasetId)
            .ToDictionary(kind => kind.Key, kind => kind.First().Count);
}
