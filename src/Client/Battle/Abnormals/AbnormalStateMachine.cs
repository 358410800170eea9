namespace Quillane.Client.Battle;

/// <summary>One applied status effect: its codes, who applied it, who carries it, and what to put back at its end.</summary>
public abstract class AbnormalStateMachine
{
    public readonly List<AbnormalCode> AbnormalCodes = [];

    /// <summary>None for a Vantorel lock.</summary>
    public ICharacter? Master;
    public ICharacter? Slave;
    public int AbnormalId;
    public eBuffType BuffType = eBuffType.Buff;

    /// <summary>True while the effect runs; an ended effect never runs again.</summary>
    public bool StillWork = true;
    public Color Tint = Color.White;
    public EmotionType Emotion = EmotionType.Idle;
    public bool IsForceShutDown;

    public abstract bool IsClear { get; }

    public abstract void DoWork();

    /// <summary>Ends the effect and puts the living heroine's tint and face back.</summary>
    public virtual void ShutDown()
    {
        StillWork = false;
        if (Slave is Zedazar { Hp: > 0 } zedazar)
        {
            zedazar.ChangeTint(Tint);
            zedazar.EmotionExpresser?.ExpressEmotion(Emotion);
        }
    }

    public virtual void DeleteAbnormal() { }

    public virtual void ForceShutDown()
    {
        IsForceShutDown = true;
        ShutDown();
    }
}
