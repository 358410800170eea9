/*
 * Keeps one countdown per free product and mirrors it on screen. Init registers each segment with
 * m_SummonsTime under its own key, sorts the infos by product id and sets the tab badges; from
 * then on OnFrame rewrites the texts and swaps the on and off objects. Labels and objects are
 * matched to the infos by index, so the scene lists must follow the ascending id order.
 */
using protocols;

namespace Quillane.Client.Gacha;

/// <summary>One product whose single draw is free from time to time.</summary>
public sealed record SummonsFreeInfo(int Productid, int RemainTime, string TimeKey);

/// <summary>
/// The free draws' countdowns and looks, and the tab badges of a waiting free draw. The badges read four free products,
/// the two heroine draws first by id.
/// </summary>
public sealed class SummonsFreeUI : Script
{
    public const string TimeKey = "SummonsTimeKey";

    public List<SceneObject> m_FreeOffs = [];
    public List<SceneObject> m_FreeOns = [];
    public List<Label> m_RemainTimeTexts = [];
    public SummonsTime m_SummonsTime = null!;
    public SummonsTabs m_Tabs = null!;

    readonly List<SummonsFreeInfo> m_Infos = [];
    bool m_IsInit;

    public IReadOnlyList<SummonsFreeInfo> Infos => m_Infos;

    public void Init(IEnumerable<FreeSummonTime> segments)
    {
        m_Infos.Clear();
        foreach (var segment in segments)
        {
            var key = $"{TimeKey}{segment.Productid}";
            m_Infos.Add(new(segment.Productid, segment.RemainTime, key));
            m_SummonsTime.RegisterTime(key, segment.RemainTime);
        }
        m_Infos.Sort((a, b) => a.Productid.CompareTo(b.Productid));
        m_IsInit = true;
        DisplayNew();
    }

    public bool IsFree(int id)
    {
        foreach (var info in m_Infos)
            if (info.Productid == id && m_SummonsTime.FindTimeSecond(info.TimeKey) < 1.0)
                return true;
        return false;
    }

    public void DisplayNew()
    {
        // Badge reads indexes 0 to 3 without a check, so another count of products leaves the
        // texts and badges as they were.
        if (m_Infos.Count != 4)
            return;
        for (var i = 0; i < 4; i++)
            if (i < m_RemainTimeTexts.Count)
                m_RemainTimeTexts[i].Text = m_SummonsTime.FindTime(m_Infos[i].TimeKey);
        Badge(eSummonsTab.Zedazar, 0, 1);
        Badge(eSummonsTab.Equipment, 2, 3);
    }

    void Badge(eSummonsTab tab, int first, int second)
    {
        if (IsWaiting(first) || IsWaiting(second))
            m_Tabs.ShowNew(tab);
        else
            m_Tabs.HideNew(tab);
    }

    /// <summary>
    /// Less than one second left counts as free: 0.6 is free, 1.4 is not. IsFree applies the same
    /// limit by product id.
    /// </summary>
    bool IsWaiting(int index) => m_SummonsTime.FindTimeSecond(m_Infos[index].TimeKey) < 1.0;

    protected override void OnFrame()
    {
        if (!m_IsInit)
            return;
        for (var i = 0; i < m_Infos.Count; i++)
        {
            if (i < m_RemainTimeTexts.Count)
                m_RemainTimeTexts[i].Text = m_SummonsTime.FindTime(m_Infos[i].TimeKey);
            var free = IsWaiting(i);
            if (i < m_FreeOns.Count && m_FreeOns[i].Active != free)
                m_FreeOns[i].Active = free;
            // The off object must be the opposite of free, so equal values mean it is stale;
            // writing only then avoids setting Active every frame.
            if (i < m_FreeOffs.Count && m_FreeOffs[i].Active == free)
                m_FreeOffs[i].Active = !free;
        }
    }
}
