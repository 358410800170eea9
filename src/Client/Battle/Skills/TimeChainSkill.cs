namespace Quillane.Client.Battle;

/// <summary>The base of the skills with a limit: by default nothing holds them.</summary>
public abstract class TimeChainSkill : ITimeChainSkill
{
    public abstract float Limit { get; }

    public abstract float Current { get; set; }

    public abstract float Remain { get; }

    public virtual bool OnHold => false;

    public virtual void Update() { }

    public virtual void Clear() { }

    public virtual void Use() { }
}
