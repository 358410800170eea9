namespace Quillane.Client.Battle;

/// <summary>A crystalline invader, normal or boss.</summary>
public enum eDovuType
{
    Normal = 0,
    Boss = 1,
}

/// <summary>The base of every enemy class.</summary>
public class Dovu : Zedazar
{
    public eDovuType DovuType = eDovuType.Normal;
}
