using System.Globalization;

namespace Quillane.Client.Battle;

/// <summary>The numbers that rise over a unit: damage, critical, extra and property damage, costume damage, healing and status texts.</summary>
public partial class DamageTextDisplayer : UnitOverlay, IBattleDamageText, ILayout
{
    const float RiseSeconds = 0.9f;
    static readonly Color s_costume = Color.Hex(0xC9A4FF);

    protected override float Lift => 44;

    public void Display(int value, bool isCritical)
    {
        if (isCritical)
            Critical = -value;
        else
            Damage = -value;
    }

    public int Damage
    {
        set => Rise(Signed(value), 48, Palette.Text);
    }

    public int Critical
    {
        set => Rise(Signed(value), 64, Palette.Gold);
    }

    public int ExtraDamage
    {
        set => Rise(Signed(value), 40, Palette.Warning, 44);
    }

    public int PropertyDamage
    {
        set => Rise(Signed(value), 34, Palette.Accent, -44);
    }

    public int Ravage
    {
        set => Rise(Signed(value), 32, s_costume, 0, -34);
    }

    public int Heal
    {
        set => Rise(Signed(value), 44, Palette.Good);
    }

    public void ShowAbnormalText(string name, string iconName) => Rise(name, 26, Palette.Text, 0, 36);

    public void Layout() => this.Holding(Group());

    // As the floating numbers do: a plus sign from 1 up.
    static string Signed(int value) => (value >= 1 ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);

    void Rise(string text, float size, Color color, float x = 0, float y = 0)
    {
        var number = Headline(text).Outlined().FontSize(size).Tint(color).At(x + Rng.Cosmetic.Next(-16, 16), y);
        number.Object.SetParent(Object);
        var start = number.Object.LocalPosition;
        Tween.LocalMove(number.Object, start + new Vector3(0, 90, 0), RiseSeconds).Eased(Ease.OutQuad);
        Tween
            .To(() => number.Alpha, alpha => number.Alpha = alpha, 0, RiseSeconds * 0.5f, number)
            .Delayed(RiseSeconds * 0.5f)
            .OnComplete(() => number.Object.DestroyNow());
        LinkPlayer = false;
    }
}
