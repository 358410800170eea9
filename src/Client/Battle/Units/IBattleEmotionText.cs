namespace Quillane.Client.Battle;

/// <summary>The speech bubble over a unit, and the icons that pop over its head.</summary>
public interface IBattleEmotionText
{
    /// <summary>The lines that the unit may say.</summary>
    TalkBox? SpeechInfo { get; set; }

    void Display(string text);
    void Hide();

    /// <summary>Pops the icon of that number; the display holds one for each type.</summary>
    void ShowEmotionIcon(eEmotionIconType type);

    /// <summary>Pops one of the special-attack words, drawn at random.</summary>
    void ShowSpecialAttackIcon();

    /// <summary>Pops one of the attack words, drawn at random.</summary>
    void ShowAttackIcon();
}

/// <summary>The icons that pop over a unit's head, by their index in its display.</summary>
public enum eEmotionIconType
{
    Impact = 0,
    Shock = 1,
    Stress = 2,
    Sweat = 3,
    VantorelImpact = 4,
}
