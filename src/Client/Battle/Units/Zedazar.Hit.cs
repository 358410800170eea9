namespace Quillane.Client.Battle;

// What a hit does to a heroine beyond its damage: her side's partner gains energy, and the hit shows.
public partial class Zedazar
{
    /// <summary>
    /// The hit of the base, then the partner's share: the victim's row gives the energy of a whole hit, this hit its
    /// rate, for a hit from either side and one that did no damage. Then the hit shows on her.
    /// </summary>
    public override void Hit(ISkillCharacter? attacker, DamageBlock damageBlock)
    {
        base.Hit(attacker, damageBlock);
        try
        {
            if (Partner is { } partner && Id.FindCharacterData() is { } row)
                partner.VantorelEnergy += damageBlock.CalculateDamage(row.LimiterGaugeValue);
            ShowHitEffect();
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.StackTrace);
        }
    }

    /// <summary>The first that applies: the costume break, the slow camera of the last kill, or the red blink.</summary>
    protected virtual void ShowHitEffect()
    {
        if (!DisplayCostumeCrush() && !DisplaySlowCamera())
            ApplyHitBlink();
    }
}
