namespace Quillane.Client.Battle;

/// <summary>The speech bubble over a unit.</summary>
public interface IBattleEmotionText
{
    /// <summary>The lines that the unit may say.</summary>
    TalkBox? SpeechInfo { get; set; }

    void Display(string text);
    void Hide();
}
