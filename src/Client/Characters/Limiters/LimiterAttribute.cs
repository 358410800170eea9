using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Characters;

/// <summary>A limiter's learned attribute tree, as one battle asks about it.</summary>
public sealed class LimiterAttribute
{
    /// <summary>Null for a limiter without a tree, who fights with the defaults.</summary>
    public VantorelAttributePacket[]? AttributeInfos { get; set; }

    /// <summary>Whether the use in progress is the whole party's attack rather than a plain Vantorel skill.</summary>
    public bool IsCoordinatedAttack { get; set; }

    /// <summary>The highest grade that <see cref="MaxVantorelEnergy"/> has found.</summary>
    public int VantorelGrade { get; private set; }

    /// <summary>The grade of the use in progress.</summary>
    public int UseVantorelGrade { get; set; }

    IEnumerable<LearnedNode> Nodes =>
        (AttributeInfos ?? []).Select(info => new LearnedNode(info.DatasetId, info.Level));

    VantorelSkillData? UsedSkill => DataStorage.Find<VantorelSkillData>(UseVantorelGrade);

    public bool CanUseVantorel() =>
        AttributeInfos?.Any(info => info is { AttrType: (int)eAttributeAbilityType.None, Level: > 0 }) ?? true;

    /// <summary>One step of energy for each learned grade. Also raises <see cref="VantorelGrade"/>.</summary>
    public int MaxVantorelEnergy()
    {
        foreach (var node in Nodes)
        {
            if (node.Level > 0 && DataStorage.Find<VantorelAttributeData>(node.RowId) is null)
                Debug.Log("find data is null!!");
        }

        VantorelGrade = Math.Max(VantorelGrade, VantorelTree.Grade(DataStorage.Store, Nodes));
        if (VantorelGrade != 0)
            return VantorelGrade * Defines.StepMaxVantorelEnergy;

        Debug.Log("vantorelattributes ServerInfo is wrong");
        return Defines.StepMaxVantorelEnergy;
    }

    /// <summary>
    /// The status effect to apply, -1 for none. Debuffs belong to the coordinated attack and buffs to the plain skill;
    /// asking for the other gives 0.
    /// </summary>
    public int VantorelSkillAbnormalId(eAttributeAbnormalType type) =>
        type == (IsCoordinatedAttack ? eAttributeAbnormalType.Debuff : eAttributeAbnormalType.Buff)
            ? VantorelTree.AbnormalId(DataStorage.Store, Nodes, type, UseVantorelGrade)
            : 0;

    public int VantorelAbilityValue(eAttributeAbilityType type) =>
        VantorelTree.AbilityValue(DataStorage.Store, Nodes, type, UseVantorelGrade);

    public int VantorelRestrictionTurnCount() => UsedSkill?.VantorelTurnCount ?? 0;

    public int VantorelSkillBuffTurnCount() => UsedSkill?.VantorelBuffTurnCount ?? 0;
}
