namespace Quillane.Client.Battle;

/// <summary>The numbers that rise over a unit when it is hit or healed.</summary>
public interface IBattleDamageText
{
    /// <summary>What keeps the numbers over the unit: following its body, or its place; null when there is none.</summary>
    UnitOverlay? BillboardCamera { get; }
    void Display(int value, bool isCritical);
    int Heal { set; }
    int Damage { set; }

    /// <summary>Costume damage, negative, or costume repair, positive.</summary>
    int Ravage { set; }
    int ExtraDamage { set; }
    int PropertyDamage { set; }
    int Critical { set; }

    /// <summary>A status text: an effect's name with its icon.</summary>
    void ShowAbnormalText(string name, string iconName);
}
