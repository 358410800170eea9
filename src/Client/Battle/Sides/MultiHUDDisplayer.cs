namespace Quillane.Client.Battle;

/// <summary>
/// Several displays of one unit as one: its own bars, and for an enemy leader the boss display of the battle screen
/// as well. The queued displays run once, on the first display.
/// </summary>
public sealed class MultiHUDDisplayer : IBattleHUD
{
    readonly List<IBattleHUD> m_Huds = [];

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

    /// <summary>Every display makes an icon; only the last one's is handed back.</summary>
    public HUDIcon? CreateHUDIcon(int id, string name, int cooltime)
    {
        HUDIcon? made = null;
        foreach (var hud in m_Huds)
            made = hud.CreateHUDIcon(id, name, cooltime);
        return made;
    }

    public void UpdateHUDIcon(HUDIcon icon, string name, int cooltime) =>
        m_Huds.ForEach(hud => hud.UpdateHUDIcon(icon, name, cooltime));

    public void DestroyHUDIcon(HUDIcon icon) => m_Huds.ForEach(hud => hud.DestroyHUDIcon(icon));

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
