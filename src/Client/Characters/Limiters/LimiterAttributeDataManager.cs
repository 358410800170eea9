using Quillane.Tables.Formulas;
using static QuillaneGames.DataSet.eAttributeAbilityType;

namespace Quillane.Client.Characters;

/// <summary>The rules of the limiter and its attribute tree: points, prerequisites and defaults.</summary>
public static class LimiterAttributeDataManager
{
    const string PointCapKey = "max_vantorel_points";

    static VantorelAttributePacket[] Learned => Networker.Data.Find(DataKeys.VantorelAttributes);

    /// <summary>The row id of the bound limiter, -1 when the player does not own him.</summary>
    public static int FindUseLimiterId()
    {
        var uid = Networker.Data.Find(DataKeys.UserLimiterId);
        if (uid.FindLimiterInfo() is { } limiter)
            return limiter.DatasetId;

        Debug.LogFormat("Not found info {0}", uid);
        return -1;
    }

    public static string FindLimiterIcon(int datasetId)
    {
        if (DataStorage.Find<LimiterData>(datasetId) is { } row)
            return row.Icon;

        Debug.LogFormat("Not found data {0}", datasetId);
        return "";
    }

    public static int UserLimiterAttributePoint() =>
        MakeMinMaxPoint(
            Networker.Data.Find(DataKeys.UserLevel) - DataStorage.Setting("min_vantorel_attribute_level") + 1
        );

    public static int RemainLimiterAttributePoint() =>
        MakeMinMaxPoint(UserLimiterAttributePoint() - Learned.Sum(node => node.Level));

    public static int MakeMinMaxPoint(int point)
    {
        var cap = DataStorage.Setting(PointCapKey);
        if (cap < 1)
            Debug.LogFormat("CheckMinMaxPoint({0}) -> Faild Find DataSet  {1}", point, PointCapKey);
        return point > cap ? cap : Math.Max(point, 0);
    }

    public static bool PossibleResetAttibutePoint() => Learned.Any(node => node.Level > 0);

    /// <summary>Whether the node is in the first tier, which is always open.</summary>
    public static bool MostSignificantVantorelType(int attributeId)
    {
        var tier = DataStorage.Find<VantorelAttributeData>(attributeId)?.VantorelType ?? 0;
        if (tier < 1)
            Debug.LogFormat("MostSignificantVantorelType({0}) -> Faild Find DataSet  {1}", attributeId, "VantorelType");
        return tier < 2;
    }

    public static bool CheckPossibleUpgrade(ILimiterAttributeNode[] items, ILimiterAttributeNode item) =>
        CheckAboveStepsPoint(items, item) && CheckPossibleSameType(items, item);

    /// <summary>Whether the node's prerequisites are met.</summary>
    public static bool CheckAboveStepsPoint(ILimiterAttributeNode[] items, ILimiterAttributeNode item)
    {
        if (MostSignificantVantorelType(item.AttributeId))
            return true;

        var grade = item.AttributeData.VantorelGrade;
        return item.AttributeData.AbilityType switch
        {
            (int)None => IsGradeFull(grade - 1),
            (int)eAttributeAbnormalType.Buff => HasPoints(Restriction, Neutralization) && IsGradeFull(grade),
            (int)eAttributeAbnormalType.Debuff => HasPoints(BasicDamegeIncrease, TapDamegeIncrease)
                && IsGradeFull(grade),
            _ => IsGradeFull(grade),
        };

        bool IsGradeFull(int wanted) =>
            items.Any(node =>
                node.AttributeData is { AbilityType: (int)None } row
                && row.VantorelGrade == wanted
                && node.NowLevelPoint == row.MaxLevel
            );

        bool HasPoints(params eAttributeAbilityType[] types) =>
            items.Any(node =>
                node.NowLevelPoint > 0 && types.Contains((eAttributeAbilityType)node.AttributeData.AbilityType)
            );
    }

    /// <summary>Whether no other node of its tier holds points: a tier is one choice.</summary>
    public static bool CheckPossibleSameType(ILimiterAttributeNode[] items, ILimiterAttributeNode item) =>
        MostSignificantVantorelType(item.AttributeId)
        || !items.Any(other =>
            other.AttributeId != item.AttributeId
            && other.AttributeData.VantorelType == item.AttributeData.VantorelType
            && other.NowLevelPoint > 0
        );

    public static int DefaultAbilityValue(eAttributeAbilityType type, int useGrade) =>
        VantorelTree.DefaultAbilityValue(DataStorage.Store, type, useGrade);

    public static int DefultAbnormalValue(eAttributeAbnormalType type, int useGrade) =>
        VantorelTree.DefaultAbnormalId(DataStorage.Store, type, useGrade);
}
