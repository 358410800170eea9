using Quillane.Client.UI;

namespace Quillane.Client.Battle;

/// <summary>The bars over a unit: hit points, shield, costume durability, level, property, job and status icons.</summary>
public interface IBattleHUD
{
    Zedazar? Zedazar { get; set; }

    /// <summary>The property marble; none hides them all.</summary>
    ZedazarProperty Property
    {
        set { }
    }

    /// <summary>The hit-point bar, a ratio from 0 to 1.</summary>
    float HpValue { set; }

    /// <summary>The shield bar, a ratio from 0 to 1; 0 without a shield.</summary>
    float ShieldValue { set; }

    /// <summary>The costume bar, a ratio from 0 to 1.</summary>
    float DurabilityValue { set; }

    int Level
    {
        set { }
    }

    /// <summary>The boss look in place of the normal one.</summary>
    bool EnemyBoss
    {
        set { }
    }

    void ShowCostumeCrushIcon(string iconName) { }

    /// <summary>The mark that a costume held against a blow meant to crush it.</summary>
    void ShowCostumeCrushFail() { }

    void Show();
    void Hide();

    /// <summary>A new status icon with the effect's id, sprite and turns left, or null.</summary>
    HUDIcon? CreateHUDIcon(int id, string name, int cooltime);

    /// <summary>Changes an icon's sprite and turns left.</summary>
    void UpdateHUDIcon(HUDIcon icon, string name, int cooltime)
    {
        icon.SpriteName = name;
        icon.CoolTime = cooltime;
    }

    /// <summary>Takes an icon out of the grid; the caller destroys its object.</summary>
    void DestroyHUDIcon(HUDIcon icon);

    /// <summary>Queues a display until the aging pass has run.</summary>
    void CachingActions(Action func);

    /// <summary>Plays the queued displays one after another.</summary>
    void PlayCachedActions();
}
