namespace Quillane.Client.Battle;

/// <summary>The bars over a unit: its name and hit points.</summary>
public partial class HUDDisplayer : UnitOverlay, IBattleHUD, ILayout
{
    protected override float Lift => 24;

    ProgressBar m_HpBar = null!;
    Label m_Name = null!;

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
            HpValue = value.Hp;
        }
    }

    public int HpValue
    {
        set => m_HpBar.Value = Owner is { MaxHp: > 0 } owner ? (float)value / owner.MaxHp : 0;
    }

    public int DurabilityValue
    {
        set { }
    }

    public void Show() => Object.Active = Owner.IsNotNull() && Owner.IsAlive;

    public void Hide() => Object.Active = false;

    public void Layout() =>
        this.Holding(
            Column(2, m_Name = Caption().Bold().Outlined().FontSize(20), m_HpBar = Gauge(Palette.Good, 12).Width(120))
        );

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (Owner is { IsDead: true })
            Object.Active = false;
        // The acting unit's bars would cover its opponent's.
        else if (Get<Widget>() is { } widget)
            widget.Alpha = Owner is { Turn: true } ? 0 : 1;
    }
}
