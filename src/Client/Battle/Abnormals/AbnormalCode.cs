using Quillane.Client.Core;
using Quillane.Tables.Formulas;

namespace Quillane.Client.Battle;

/// <summary>
/// One entry of an applied status effect. The container calls it when the effect starts, is renewed, ages and ends.
/// </summary>
public abstract class AbnormalCode
{
    public bool StillWork = true;

    /// <summary>The applier; none for the codes that ride on a Vantorel lock.</summary>
    protected ICharacter? m_Character;

    /// <summary>The carrier.</summary>
    protected ICharacter? m_Target;

    public AbnormalType Type;
    public int Value;

    /// <summary>Whether the last end was forced (cleansing, removal, wake-up, death, end of battle).</summary>
    public bool IsForceShutDown;

    public virtual bool IsConstant => false;

    /// <summary>Whether the visible result waits in the carrier's HUD queue until the aging pass has run.</summary>
    public virtual bool DelayDisplay => false;

    /// <param name="immediatelyAction">Always true; no code reads it.</param>
    public virtual void TakeShock(ICharacter? master, ICharacter? slave, bool immediatelyAction)
    {
        m_Character = master;
        m_Target = slave;
        StillWork = true;
    }

    public virtual void ReTakeShock(ICharacter? master, ICharacter? slave) => StillWork = true;

    public virtual void Recover(ICharacter? master, ICharacter? slave, bool isForceShutDown)
    {
        StillWork = false;
        IsForceShutDown = isForceShutDown;
    }

    public virtual void ChangeProbabilityValue(int ratio) { }

    public virtual void DisplayRecover() { }

    public virtual void Action() { }

    public virtual void DisplayAction() { }

    protected static float Rate(int perMille) => DamageFormula.Rate(perMille);

    protected static int Round(float value) => Rounding.Nearest(value);

    /// <summary>The value grown by a per-mille ratio, as an infection grows it.</summary>
    protected static int Grow(int value, int ratio) => value + Round(value * Rate(ratio));

    protected bool CarrierAlive => m_Target is { IsAlive: true };

    /// <summary>Shows at once, or queues on a heroine's HUD when the display waits for the aging pass.</summary>
    protected void Display(Action display)
    {
        if (DelayDisplay && m_Target is IZedazar { BattleHUD: { } hud })
            hud.CachingActions(display);
        else
            display();
    }

    /// <summary>A heroine-only rule met another carrier: the format takes the kind and the value.</summary>
    protected void WarnNotZedazar(string format) => Debug.LogWarningFormat(format, Type, Value);
}
