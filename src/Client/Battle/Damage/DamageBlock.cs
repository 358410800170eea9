namespace Quillane.Client.Battle;

/// <summary>What one hit of an animation carries: its reaction and its share of the damage.</summary>
public class DamageBlock
{
    public DamageMotionType DamageMotion = DamageMotionType.WeakType;

    /// <summary>The multiplier of this hit; 1 leaves the damage unchanged.</summary>
    public float DamageRate = 100.0f;
}
