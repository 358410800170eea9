namespace Quillane.Tables.Formulas;

/// <summary>What the player's active collection relations give every character.</summary>
public static class RelationBuffs
{
    /// <param name="invalid">Told the id of each row that is skipped because its two lists differ in length.</param>
    public static IEnumerable<StatLine> Of(TableStore tables, IEnumerable<int> relationIds, Action<int>? invalid = null)
    {
        foreach (
            var row in relationIds
                .Select(id => tables.Find<CollectionRelationData>(id))
                .OfType<CollectionRelationData>()
        )
        {
            if (row.RBuffType.Length != row.RBuffValue.Length)
            {
                invalid?.Invoke(row.ID);
                continue;
            }
            foreach (var (kind, value) in row.RBuffType.Zip(row.RBuffValue))
                yield return new(kind, value);
        }
    }
}
