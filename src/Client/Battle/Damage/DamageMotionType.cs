namespace Quillane.Client.Battle;

/// <summary>The reaction that a hit plays on its victim.</summary>
public enum DamageMotionType
{
    WeakType = 0,
    LightType = 1,
    StrongType = 2,
    HeavyType = 3,
}
