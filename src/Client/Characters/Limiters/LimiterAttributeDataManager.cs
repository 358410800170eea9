using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Tables.Formulas;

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

    /// <summary>Whether the node's prerequisites are met, judged on the levels that the screen shows.</summary>
    public static bool CheckAboveStepsPoint(ILimiterAttributeNode[] items, ILimiterAttributeNode item) =>
        MostSignificantVantorelType(item.AttributeId) || VantorelTree.AboveStepsMet(Tree(items), item.AttributeData);

    /// <summary>Whether no other node of its tier holds points: a tier is one choice.</summary>
    public static bool CheckPossibleSameType(ILimiterAttributeNode[] items, ILimiterAttributeNode item) =>
        MostSignificantVantorelType(item.AttributeId) || VantorelTree.TierFree(Tree(items), item.AttributeData);

    static TreeNode[] Tree(ILimiterAttributeNode[] items) =>
        Array.ConvertAll(items, node => new TreeNode(node.AttributeData, node.NowLevelPoint));

    public static int DefaultAbilityValue(eAttributeAbilityType type, int useGrade) =>
        VantorelTree.DefaultAbilityValue(DataStorage.Store, type, useGrade);

    public static int DefultAbnormalValue(eAttributeAbnormalType type, int useGrade) =>
        VantorelTree.DefaultAbnormalId(DataStorage.Store, type, useGrade);
}
