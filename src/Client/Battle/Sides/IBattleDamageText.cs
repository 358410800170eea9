namespace Quillane.Client.Battle;

/// <summary>The numbers that rise over a unit when it is hit or healed.</summary>
public interface IBattleDamageText
{
    /// <summary>While true the numbers follow the unit's body, else they stay over its place.</summary>
    bool LinkPlayer { get; set; }
    void Display(int value, bool isCritical);

    /// <summary>Shows hit points given back.</summary>
    int Heal { set; }
}
