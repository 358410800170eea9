namespace Quillane.Tables.Formulas;

/// <summary>A node of the attribute tree and the level that it has been raised to.</summary>
public readonly record struct LearnedNode(int RowId, int Level);

/// <summary>A node's row and the level that it stands at, points not yet saved included.</summary>
public readonly record struct TreeNode(VantorelAttributeData Row, int Level);

/// <summary>What the limiter's attribute tree gives.</summary>
public static class VantorelTree
{
    public const int NoEffect = -1;

    /// <summary>The points that a player of this level has to spend.</summary>
    public static int Points(TableStore tables, int playerLevel) =>
        Math.Clamp(
            playerLevel - tables.Setting("min_vantorel_attribute_level") + 1,
            0,
            tables.Setting("max_vantorel_points")
        );

    /// <summary>The highest Vantorel grade among the learned nodes, 0 for none.</summary>
    public static int Grade(TableStore tables, IEnumerable<LearnedNode> nodes) =>
        Learned(tables, nodes).Select(node => node.Row.VantorelGrade).Append(0).Max();

    public static int DefaultAbilityValue(TableStore tables, eAttributeAbilityType type, int usedGrade) =>
        type switch
        {
            eAttributeAbilityType.Restriction => GradeNodeValue(tables, eAttributeGrade.OneLevel, 0) ?? 0,
            eAttributeAbilityType.Neutralization => GradeNodeValue(tables, eAttributeGrade.OneLevel, 1) ?? 0,
            _ => tables.Find<VantorelSkillData>(usedGrade)?.FeverDamage ?? 0,
        };

    /// <summary>The default and every learned node of the type, whatever the node's grade.</summary>
    public static int AbilityValue(
        TableStore tables,
        IEnumerable<LearnedNode> nodes,
        eAttributeAbilityType type,
        int usedGrade
    ) => DefaultAbilityValue(tables, type, usedGrade) + Values(Learned(tables, nodes), (int)type).Sum();

    public static int DefaultAbnormalId(TableStore tables, eAttributeAbnormalType type, int usedGrade) =>
        type switch
        {
            _ when usedGrade < (int)eAttributeGrade.TwoLevel => NoEffect,
            eAttributeAbnormalType.Buff => GradeNodeValue(tables, eAttributeGrade.TwoLevel, 0) ?? NoEffect,
            eAttributeAbnormalType.Debuff => GradeNodeValue(tables, eAttributeGrade.TwoLevel, 1) ?? NoEffect,
            _ => NoEffect,
        };

    /// <summary>The status effect of the last learned node of the type that the used grade reaches.</summary>
    public static int AbnormalId(
        TableStore tables,
        IEnumerable<LearnedNode> nodes,
        eAttributeAbnormalType type,
        int usedGrade
    ) =>
        Values(Learned(tables, nodes).Where(node => node.Row.VantorelGrade <= usedGrade), (int)type)
            .LastOrDefault(DefaultAbnormalId(tables, type, usedGrade));

    /// <summary>The first tier is always open and is no choice.</summary>
    public static bool IsFirstTier(VantorelAttributeData row) => row.VantorelType < 2;

    /// <summary>
    /// Whether the nodes that lead to this one stand where they must: a grade node needs the grade below it full, a
    /// buff a point in a restriction or neutralization and a debuff one in a damage node, and every other node its
    /// own grade's node full.
    /// </summary>
    public static bool AboveStepsMet(IReadOnlyCollection<TreeNode> tree, VantorelAttributeData row)
    {
        if (IsFirstTier(row))
            return true;

        var grade = row.VantorelGrade;
        return row.AbilityType switch
        {
            (int)eAttributeAbilityType.None => IsGradeFull(grade - 1),
            (int)eAttributeAbnormalType.Buff => HasPoints(
                eAttributeAbilityType.Restriction,
                eAttributeAbilityType.Neutralization
            ) && IsGradeFull(grade),
            (int)eAttributeAbnormalType.Debuff => HasPoints(
                eAttributeAbilityType.BasicDamegeIncrease,
                eAttributeAbilityType.TapDamegeIncrease
            ) && IsGradeFull(grade),
            _ => IsGradeFull(grade),
        };

        bool IsGradeFull(int wanted) =>
            tree.Any(node =>
                node.Row.AbilityType == (int)eAttributeAbilityType.None
                && node.Row.VantorelGrade == wanted
                && node.Level == node.Row.MaxLevel
            );

        bool HasPoints(params eAttributeAbilityType[] types) =>
            tree.Any(node => node.Level > 0 && types.Contains((eAttributeAbilityType)node.Row.AbilityType));
    }

    /// <summary>Whether no other node of its tier holds points: past the first, a tier is one choice.</summary>
    public static bool TierFree(IReadOnlyCollection<TreeNode> tree, VantorelAttributeData row) =>
        IsFirstTier(row)
        || !tree.Any(node => node.Row.ID != row.ID && node.Row.VantorelType == row.VantorelType && node.Level > 0);

    static IEnumerable<(VantorelAttributeData Row, int Level)> Learned(
        TableStore tables,
        IEnumerable<LearnedNode> nodes
    ) =>
        from node in nodes
        where node.Level > 0
        let row = tables.Find<VantorelAttributeData>(node.RowId)
        where row is not null
        select (row, node.Level);

    static IEnumerable<int> Values(IEnumerable<(VantorelAttributeData Row, int Level)> nodes, int abilityType) =>
        nodes
            .Where(node => node.Row.AbilityType == abilityType && node.Level <= node.Row.AbilityValue.Length)
            .Select(node => node.Row.AbilityValue[node.Level - 1]);

    static int? GradeNodeValue(TableStore tables, eAttributeGrade grade, int index) =>
        tables.All<VantorelAttributeData>(row =>
            row.AbilityType == (int)eAttributeAbilityType.None && row.VantorelGrade == (int)grade
        )
            is [var first, ..]
        && index < first.AbilityValue.Length
            ? first.AbilityValue[index]
            : null;
}
