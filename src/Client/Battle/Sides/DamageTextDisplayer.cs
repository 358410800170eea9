namespace Quillane.Client.Battle;

/// <summary>The numbers that rise over a unit when it is hit: white, and gold and larger for a critical hit.</summary>
public partial class DamageTextDisplayer : UnitOverlay, IBattleDamageText, ILayout
{
    const float RiseSeconds = 0.9f;

    protected override float Lift => 44;

    public void Display(int value, bool isCritical) =>
        Rise(
            value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            isCritical ? 64 : 48,
            isCritical ? Palette.Gold : Palette.Text
        );

    public int Heal
    {
        set => Rise("+" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Palette.Good);
    }

    void Rise(string text, float size, Color color)
    {
        var number = Headline(text).Outlined().FontSize(size).Tint(color).At(Rng.Cosmetic.Next(-24, 24), 0);
        number.Object.SetParent(Object);
        var start = number.Object.LocalPosition;
        Tween.LocalMove(number.Object, start + new Vector3(0, 90, 0), RiseSeconds).Eased(Ease.OutQuad);
        Tween
            .To(() => number.Alpha, alpha => number.Alpha = alpha, 0, RiseSeconds * 0.5f, number)
            .Delayed(RiseSeconds * 0.5f)
            .OnComplete(() => number.Object.DestroyNow());
        LinkPlayer = false;
    }

    public void Layout() => this.Holding(Group());
}
