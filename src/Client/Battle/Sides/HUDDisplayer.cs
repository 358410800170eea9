namespace Quillane.Client.Battle;

/// <summary>The bars over a unit: its name, hit points with the shield over them, costume durability and status icons.</summary>
public partial class HUDDisplayer : UnitOverlay, IBattleHUD, ILayout
{
    const int MaxIcons = 6;

    readonly Queue<Action> m_CachedActions = new();
    ProgressBar m_HpBar = null!;
    ProgressBar m_ShieldBar = null!;
    ProgressBar m_DurabilityBar = null!;
    Label m_Name = null!;
    SceneObject m_Icons = null!;

    protected override float Lift => 24;

    public Zedazar? Zedazar
    {
        get => Owner;
        set
        {
            Owner = value;
            if (value is null)
                return;
            m_Name.Text = value.Id.FindCharacterData()?.Name.FindDescription() ?? "";
            m_HpBar.Fill?.Color = value.IsBlueTeam ? Palette.Good : Palette.Warning;
            m_DurabilityBar.Object.ApplyActive(value.HasCostume);
            HpValue = value.HpRatio;
            DurabilityValue = value.DurabilityRatio;
        }
    }

    public float HpValue
    {
        set => m_HpBar.Value = value;
    }

    public float ShieldValue
    {
        set
        {
            m_ShieldBar.Value = value;
            m_ShieldBar.Object.ApplyActive(value > 0);
        }
    }

    public float DurabilityValue
    {
        set => m_DurabilityBar.Value = value;
    }

    public void Show() => Object.Active = Owner.IsNotNull() && Owner.IsAlive;

    public void Hide() => Object.Active = false;

    /// <summary>A status icon in the row under the bars; none once the row is full.</summary>
    public HUDIcon? CreateHUDIcon(int id, string name, int cooltime)
    {
        if (m_Icons.Children.Count >= MaxIcons)
            return null;
        var icon = Icon(name, 26).Named($"Icon{id}");
        var count = Caption().Bold().Outlined().FontSize(18).Pin(Anchor.BottomRight);
        icon.Holding(count);
        icon.Object.SetParent(m_Icons);
        var hud = icon.Object.Add(new HUDIcon { SpriteName = name, CoolTime = cooltime });
        count.Text = hud.CountText;
        return hud;
    }

    public void DestroyHUDIcon(HUDIcon icon) => icon.Object.SetParent(null);

    public void CachingActions(Action func) => m_CachedActions.Enqueue(func);

    /// <summary>The queued displays, a short moment apart so that their numbers do not cover each other.</summary>
    public void PlayCachedActions() => StartRoutine(PlayQueued());

    IEnumerator PlayQueued()
    {
        while (m_CachedActions.TryDequeue(out var action))
        {
            action();
            yield return Wait.Seconds(0.25f);
        }
    }

    public void Layout() =>
        this.Holding(
            Column(
                2,
                m_Name = Caption().Bold().Outlined().FontSize(20),
                Group(
                    m_HpBar = Gauge(Palette.Good, 12).Width(120),
                    m_ShieldBar = Gauge(Palette.Text, 12).Width(120).Alpha(0.6f).Hidden()
                ),
                m_DurabilityBar = Gauge(Palette.Rare, 6).Width(120).Hidden(),
                m_Icons = Row(2).Named("Icons")
            )
        );

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Owner is { IsDead: true })
            Object.Active = false;
        // The acting unit's bars would cover its opponent's.
        else if (Get<Widget>() is { } widget)
            widget.Alpha = Owner is { Turn: true } ? 0 : 1;
        foreach (var icon in m_Icons.Children)
        {
            if (icon.Get<HUDIcon>() is { } hud && icon.GetInChildren<Label>() is { } count)
                count.Text = hud.CountText;
        }
    }
}
