namespace Quillane.Tables.Formulas;

/// <summary>The tier of a special stigma trade, which fixes its price and the rarity that it gives.</summary>
public static class ExchangeTiers
{
    /// <summary>
    /// The highest tier whose score the offered rarities reach, each adding the score of the first tier of its
    /// rarity; below every tier, the lowest. None without tiers.
    /// </summary>
    public static ExchangeBaseData? Match(IEnumerable<ExchangeBaseData> rows, IEnumerable<int> offeredRarities)
    {
        var tiers = rows.Where(row => row.ID > 0).ToList();
        var score = offeredRarities.Sum(rare => tiers.FirstOrDefault(row => row.Rare == rare)?.Stigma_Score ?? 0);
        var sorted = tiers.OrderByDescending(row => row.Achieve_Score).ToList();
        return sorted.FirstOrDefault(row => row.Achieve_Score <= score) ?? sorted.LastOrDefault();
    }
}
