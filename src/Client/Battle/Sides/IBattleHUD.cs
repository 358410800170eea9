namespace Quillane.Client.Battle;

/// <summary>The bars over a unit: hit points, costume durability and status icons.</summary>
public interface IBattleHUD
{
    Zedazar? Zedazar { get; set; }
    int HpValue { set; }
    int DurabilityValue { set; }
    void Show();
    void Hide();
}
