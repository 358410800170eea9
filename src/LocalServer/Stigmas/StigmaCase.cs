/*
 * Changes and reads the stigmas and material stacks kept on the player's account, as extension
 * methods that the stigma routes call. Materials are counts by item id, and spending or selling a
 * whole stack removes its entry, so a missing entry reads as zero. The segment methods build the
 * lists for replies from the state at the moment of the call, so call them after the changes.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Stigmas;

/// <summary>Gaining and describing the player's stigmas and their materials.</summary>
static class StigmaCase
{
    /// <summary>Its colour and main option are rolled.</summary>
    public static OwnedStigma AddStigma(this Player player, StigmaData row)
    {
        var options = player.Tables.All<StigmaMainOptionData>(option => option.Group == row.MainRandomGroup);
        // The upper bound of Next is exclusive, so one is added to let Purple be rolled. The main
        // option is 0 when the group yields none. Composing and exchanging overwrite the colour
        // afterwards.
        var stigma = new OwnedStigma
        {
            Uid = player.Account.NextUid(),
            RowId = row.ID,
            Colour = (eStigmaColorType)player.Random.Next((int)eStigmaColorType.Red, (int)eStigmaColorType.Purple + 1),
            MainOptionId = player.Random.PickWeighted(options, option => option.Random)?.ID ?? 0,
        };
        player.Account.Stigmas.Add(stigma);
        return stigma;
    }

    /// <summary>A stack holds at most what the reply's count can carry, as a balance does.</summary>
    public static void AddMaterial(this Player player, int itemId, int count) =>
        player.Account.StigmaMaterials[itemId] = (int)
            Math.Min((long)player.Account.StigmaMaterials.GetValueOrDefault(itemId) + count, int.MaxValue);

    /// <summary>A stack that is used up is gone.</summary>
    public static void SpendMaterial(this Player player, int itemId, int count)
    {
        var materials = player.Account.StigmaMaterials;
        var remain = materials.GetValueOrDefault(itemId) - count;
        // The check precedes the write, so a refusal leaves the stack as it was: from a stack of
        // 5, spending 5 removes it and spending 6 is refused.
        Refusal.Unless(remain >= 0, ErrorKey.LackPieces);
        if (remain == 0)
            materials.Remove(itemId);
        else
            materials[itemId] = remain;
    }

    /// <summary>
    /// Gathers the lines of the stigmas whose WearerUid is this heroine's; they are listed one
    /// after another, not summed.
    /// </summary>
    public static List<StatLine> StigmaOptionsOf(this Player player, OwnedCharacter character) =>
        [
            .. player
                .Account.Stigmas.Where(stigma => stigma.WearerUid == character.Uid)
                .SelectMany(stigma =>
                    StigmaStats.EveryOption(
                        player.Tables,
                        player.Tables.Get<StigmaData>(stigma.RowId),
                        stigma.MainOptionId,
                        stigma.Steps
                    )
                ),
        ];

    /// <summary>
    /// Null stands for all the player's stigmas, while an empty sequence gives an empty list.
    /// </summary>
    public static List<StigmaSegmentT> StigmaSegments(this Player player, IEnumerable<OwnedStigma>? only = null) =>
        [.. (only ?? player.Account.Stigmas).Select(stigma => stigma.ToSegment())];

    public static List<StigmaMaterialSegmentT> MaterialSegments(this Player player) =>
        [
            .. player.Account.StigmaMaterials.Select(stack => new StigmaMaterialSegmentT
            {
                MaterialDatasetId = stack.Key,
                MaterialCount = stack.Value,
            }),
        ];
}
