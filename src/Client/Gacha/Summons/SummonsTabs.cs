/*
 * Creates the shop's tabs and keeps one of them highlighted. Init rebuilds the row from the
 * template for the offers that run; a click on a tab, or a call from the scene, goes through
 * ClickTab, which updates the highlights and then tells the scene through m_Action.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Gacha;

/// <summary>The summons shop's tabs, which are also the indexes of its bodies.</summary>
public enum eSummonsTab
{
    Event0 = 0,
    Event1 = 1,
    Zedazar = 2,
    Equipment = 3,
    FriendShip = 4,
    /// <summary>
    /// Upper bound for tab values, not a tab itself.
    /// </summary>
    Last = 5,
}

/// <summary>The row of tabs: the step-up offers that run, then the three that are always there.</summary>
public sealed class SummonsTabs : Component
{
    public const int MaxEventCount = 2;
    public const int DefaultTabCount = 3;

    public Action<eSummonsTab>? m_Action;
    /// <summary>
    /// Indexed by the enum's value, so its order must match eSummonsTab.
    /// </summary>
    public string[] m_TabNames =
    [
        "ui_summons_tab_stepup",
        "ui_summons_tab_stepup_2",
        "ui_summons_tab_heroine",
        "ui_summons_tab_equipment",
        "ui_summons_tab_friend",
    ];
    public SceneObject m_TabPrefab = null!;
    public SceneObject m_Grid = null!;

    readonly List<SummonsTab> m_Tabs = [];

    public IReadOnlyList<SummonsTab> Tabs => m_Tabs;

    public void Init(bool isEvent0, bool isEvent1, Action<eSummonsTab>? action)
    {
        m_Action = action;
        foreach (var tab in m_Tabs)
            tab.Object.Destroy();
        m_Tabs.Clear();
        if (isEvent0)
            CreateTab(eSummonsTab.Event0);
        if (isEvent1)
            CreateTab(eSummonsTab.Event1);
        // The fixed tabs start after the event values: k of 0, 1 and 2 gives Zedazar, Equipment
        // and FriendShip, even when no event tab was made.
        for (var k = 0; k < DefaultTabCount; k++)
            CreateTab((eSummonsTab)(MaxEventCount + k));
    }

    public void CreateTab(eSummonsTab type)
    {
        var copy = m_TabPrefab.Copy(m_Grid);
        // Activated before Init because waking resets a tab and would wipe its name.
        copy.Active = true;
        if (copy.Get<SummonsTab>() is not { } tab)
            return;
        tab.Init(type, m_TabNames[(int)type].FindDescription(), ClickTab);
        m_Tabs.Add(tab);
    }

    public void ClickTab(eSummonsTab type)
    {
        foreach (var tab in m_Tabs)
            if (tab.Type == type)
                tab.Show();
            else
                tab.Hide();
        m_Action?.Invoke(type);
    }

    /// <summary>Clicks the first tab of the list.</summary>
    public void ClickTab()
    {
        if (m_Tabs.Count > 0)
            ClickTab(m_Tabs[0].Type);
    }

    public bool HasTab(eSummonsTab type) => m_Tabs.Exists(tab => tab.Type == type);

    /// <summary>
    /// Does nothing when no tab of that type exists.
    /// </summary>
    public void ShowNew(eSummonsTab type) => m_Tabs.FindAll(tab => tab.Type == type).ForEach(tab => tab.ShowNew());

    public void HideNew(eSummonsTab type) => m_Tabs.FindAll(tab => tab.Type == type).ForEach(tab => tab.HideNew());
}
