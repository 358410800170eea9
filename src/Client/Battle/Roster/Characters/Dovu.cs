namespace Quillane.Client.Battle;

/// <summary>A crystalline invader, normal or boss.</summary>
public enum eDovuType
{
    Normal = 0,
    Boss = 1,
}

/// <summary>An enemy unit with its type.</summary>
public interface IDovu : IZedazar
{
    eDovuType DovuType { get; set; }
}

/// <summary>The base of every enemy class: its type, set as it starts, and a hit blink of its own.</summary>
public partial class Dovu : Zedazar, IDovu
{
    protected eDovuType m_DovuType = eDovuType.Normal;

    public virtual eDovuType DovuType
    {
        get => m_DovuType;
        set => m_DovuType = value;
    }

    /// <summary>The body flashes red and turns white again; an invader's face is left as it is.</summary>
    public override IEnumerator ApplyHitBlink(float duration)
    {
        m_ModelParts.ChangeTint(Color.Red);
        yield return Wait.Seconds(duration);
        m_ModelParts.ChangeTint(Color.White);
        m_HitBlink = null;
    }
}
