/*
 * Orders arena candidates by a point sum instead of by chance alone. The constructor reads the
 * class bonuses once, while the three switches are read again at each call, so each rule can be
 * turned on or off by its setting. The base class passes in shuffled candidates, then moves the
 * selected and provoking units ahead of this order and cuts it to the target count.
 */
namespace Quillane.Client.Battle;

/// <summary>The arena's finder: points for the front line, the element and the class, highest first.</summary>
public class PVPModeSkillTargetFinder : SkillTargetFinder
{
    /// <summary>A candidate and its points.</summary>
    public struct SortData(Player player, int point)
    {
        public Player m_Player = player;
        public int m_Point = point;
    }

    static readonly string[] ClassPriorityKeys =
    [
        "pvp_target_priority_class_striker",
        "pvp_target_priority_class_finisher",
        "pvp_target_priority_class_decoy",
        "pvp_target_priority_class_allrounder",
    ];

    /// <summary>The bonus of each class, by class number - 1: a smaller setting ranks the class higher.</summary>
    protected readonly int[] m_ClassPriority = new int[4];
    protected readonly List<SortData> m_SortList = [];
    protected int m_TotalPoint;

    public PVPModeSkillTargetFinder()
    {
        // A setting of 1 gives a bonus of 8 and a setting of 4 gives 5; a missing row leaves 0.
        for (var k = 0; k < ClassPriorityKeys.Length; k++)
            if (FindDefaultSettingData(ClassPriorityKeys[k]) is { } row)
                m_ClassPriority[k] = 9 - row.Value1;
    }

    public DefaultSettingData? FindDefaultSettingData(string alias) => DataStorage.FindSetting(alias);

    bool Switch(string alias) => FindDefaultSettingData(alias) is { Value1: 1 };

    protected override Player[] MakeRandomTargets(int targetCount, Player[] players)
    {
        m_SortList.Clear();
        m_TotalPoint = 0;
        // Null for an attacker of another class, which turns the attribute points off.
        var attacker = m_Attacker as Zedazar;
        var byLine = Switch("use_canival_ai_line");
        var byAttribute = Switch("use_canival_ai_attribute");
        var byClass = Switch("use_canival_ai_class");
        foreach (var unit in players)
        {
            var point = 0;
            // A unit without a place counts as back line, 100. The gap of 100 outweighs the
            // attribute points, which differ by 20 at most.
            if (byLine)
                point += unit.Place?.PositionLine == eActorPositionLine.FirstLine ? 200 : 100;
            if (unit is Zedazar zedazar)
            {
                if (byAttribute && attacker is not null)
                    point +=
                        zedazar.Property == attacker.Property ? 20
                        : attacker.IsHigherProperty(zedazar) ? 30
                        : 10;
                // A class outside the four has no priority of its own.
                if (byClass && zedazar.Class is >= ZedazarPosition.Striker and <= ZedazarPosition.AllRounder)
                    point += m_ClassPriority[(int)zedazar.Class - 1];
            }
            m_SortList.Add(new SortData(unit, point));
        }
        // Descending by points. List.Sort is not stable, so units with equal points have no
        // promised order.
        m_SortList.Sort((a, b) => b.m_Point.CompareTo(a.m_Point));
        return [.. m_SortList.Select(data => data.m_Player)];
    }
}
