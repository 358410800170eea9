namespace Quillane.Tables.Formulas;

/// <summary>A node of the attribute tree and the level that it has been raised to.</summary>
public readonly record struct LearnedNode(int RowId, int Level);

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
