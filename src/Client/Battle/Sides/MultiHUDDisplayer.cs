using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>
/// Several displays of one unit as one: its own bars, and for an enemy leader the boss display of the battle screen
/// as well. The queued displays run once, on the first display.
/// </summary>
public sealed class MultiHUDDisplayer : IBattleHUD
{
    readonly List<IBattleHUD> m_Huds = [];

    // The icon that each display made for the icon handed back, so that all of them count down and go together.
    readonly Dictionary<HUDIcon, HUDIcon?[]> m_Siblings = [];

    public IReadOnlyList<IBattleHUD> Huds => m_Huds;

    public void RegisterHUD(IBattleHUD hud) => m_Huds.Add(hud);

    public Zedazar? Zedazar
    {
        get => m_Huds.Count > 0 ? m_Huds[0].Zedazar : null;
        set => m_Huds.ForEach(hud => hud.Zedazar = value);
    }

    public ZedazarProperty Property
    {
        set => m_Huds.ForEach(hud => hud.Property = value);
    }

    public float HpValue
    {
        set => m_Huds.ForEach(hud => hud.HpValue = value);
    }

    public float ShieldValue
    {
        set => m_Huds.ForEach(hud => hud.ShieldValue = value);
    }

    public float DurabilityValue
    {
        set => m_Huds.ForEach(hud => hud.DurabilityValue = value);
    }

    public int Level
    {
        set => m_Huds.ForEach(hud => hud.Level = value);
    }

    public bool EnemyBoss
    {
        set => m_Huds.ForEach(hud => hud.EnemyBoss = value);
    }

    public void ShowCostumeCrushIcon(string iconName) => m_Huds.ForEach(hud => hud.ShowCostumeCrushIcon(iconName));

    public void ShowCostumeCrushFail() => m_Huds.ForEach(hud => hud.ShowCostumeCrushFail());

    /// <summary>Every display makes an icon; only the last one's is handed back, and stands for all of them.</summary>
    public HUDIcon? CreateHUDIcon(int id, string name, int cooltime)
    {
        var made = m_Huds.Select(hud => hud.CreateHUDIcon(id, name, cooltime)).ToArray();
        if (made.Length > 0 && made[^1] is { } last)
            m_Siblings[last] = made;
        return made.Length > 0 ? made[^1] : null;
    }

    public void UpdateHUDIcon(HUDIcon icon, string name, int cooltime)
    {
        for (int i = 0; i < m_Huds.Count; i++)
        {
            if (IconOf(icon, i) is { } own)
                m_Huds[i].UpdateHUDIcon(own, name, cooltime);
        }
    }

    /// <summary>The caller destroys the icon it was given; the other displays' icons go with it.</summary>
    public void DestroyHUDIcon(HUDIcon icon)
    {
        for (int i = 0; i < m_Huds.Count; i++)
        {
            if (IconOf(icon, i) is not { } own)
                continue;
            m_Huds[i].DestroyHUDIcon(own);
            if (own != icon && own.Exists())
                own.Object.DestroyNow();
        }
        m_Siblings.Remove(icon);
    }

    HUDIcon? IconOf(HUDIcon icon, int display) =>
        m_Siblings.TryGetValue(icon, out var made) && display < made.Length ? made[display] : icon;

    public void CachingActions(Action func)
    {
        if (m_Huds.Count > 0)
            m_Huds[0].CachingActions(func);
    }

    public void PlayCachedActions()
    {
        if (m_Huds.Count > 0)
            m_Huds[0].PlayCachedActions();
    }

    public void Show()
    {
        foreach (var hud in m_Huds)
        {
            if (hud is HUDDisplayer display && display.Exists())
                display.Show();
        }
    }

    public void Hide()
    {
        foreach (var hud in m_Huds)
        {
            if (hud is HUDDisplayer display && display.Exists())
                display.Hide();
        }
    }
}
