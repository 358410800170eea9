namespace Quillane.Client.Battle;

/// <summary>The kinds of emotion icon over a unit, in the order of the displayer's icons.</summary>
public enum eEmotionIconType
{
    Impact = 0,
    Shock = 1,
    Stress = 2,
    Sweat = 3,
    VantorelImpact = 4,
}

/// <summary>What floats over a unit besides its numbers: emotion icons, attack words and speech bubbles.</summary>
public interface IBattleEmotionText
{
    /// <summary>The lines that the unit may say.</summary>
    TalkBox? SpeechInfo { get; set; }

    void ShowSpecialAttackIcon();
    void ShowAttackIcon();
    void ShowEmotionIcon(eEmotionIconType iconType);

    /// <summary>Shows bubble <paramref name="index"/> with the text of the key; an index out of range shows nothing.</summary>
    void ShowSpeechBubble(int index, string message);
}
