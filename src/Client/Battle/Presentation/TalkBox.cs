using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>
/// The battle lines of one unit: when a wave begins, when its hit points run low, when it falls and when its costume
/// is torn, each at most once, with the line's voice. The box holds the lines of every place of its group; a unit
/// speaks only when the drawn line is of its own place.
/// </summary>
public class TalkBox(CharacterSpeechData[] speechDatas)
{
    /// <summary>Seconds before a fallen unit's bars go when no line says otherwise.</summary>
    public const float DefaultHideDelay = 1.0f;

    readonly CharacterSpeechData[] m_SpeechDatas = speechDatas;
    readonly bool[] m_TalkedBobbles = new bool[(int)eCharacterSpeechCondition.Max];

    public CharacterSpeechData[] Speeches => m_SpeechDatas;

    public bool IsUse(eCharacterSpeechCondition type) => m_TalkedBobbles[(int)type];

    public void ResetUse(eCharacterSpeechCondition type) => m_TalkedBobbles[(int)type] = false;

    public void ResetAppearSpeech() => ResetUse(eCharacterSpeechCondition.Appearance);

    public void ResetHPlessRatioSpeech() => ResetUse(eCharacterSpeechCondition.HPless);

    public void ResetDieSpeech() => ResetUse(eCharacterSpeechCondition.Death);

    public void ResetCostumeCrushSpeech() => ResetUse(eCharacterSpeechCondition.Costume);

    /// <summary>The lines of the condition whose value is at least the ratio, in order.</summary>
    public CharacterSpeechData[] FindSpeechData(eCharacterSpeechCondition type, float ratio) =>
        [.. m_SpeechDatas.Where(row => row.Condition == (int)type && row.Value >= ratio)];

    /// <summary>One of the lines at random, outside the battle's own draws; none of none.</summary>
    public static CharacterSpeechData? ChoiceSpeechData(CharacterSpeechData[]? rows) =>
        rows is null || rows.Length == 0 ? null : rows[Rng.Range(0, rows.Length)];

    public void ShowAppearanceSpeech(Zedazar zedazar)
    {
        if (!IsUse(eCharacterSpeechCondition.Appearance))
            ShowSpeechBubble(zedazar, ChoiceSpeechData(FindSpeechData(eCharacterSpeechCondition.Appearance, 0)));
    }

    /// <summary>Offered at every change of the hit points until a line has been said, and never after the last words.</summary>
    public void ShowHPlessRatioSpeech(Zedazar zedazar, float ratio)
    {
        if (IsUse(eCharacterSpeechCondition.HPless) || IsUse(eCharacterSpeechCondition.Death))
            return;
        ShowSpeechBubble(zedazar, ChoiceSpeechData(FindSpeechData(eCharacterSpeechCondition.HPless, ratio)));
    }

    /// <summary>The last words; the bars go after the line's delay, or after a second without one.</summary>
    public void ShowDeathSpeech(Zedazar zedazar)
    {
        float delay = DefaultHideDelay;
        if (
            !IsUse(eCharacterSpeechCondition.Death)
            && ChoiceSpeechData(FindSpeechData(eCharacterSpeechCondition.Death, 0)) is { } row
        )
        {
            ShowSpeechBubble(zedazar, row);
            delay = row.Value;
        }
        zedazar.StartRoutine(DelayHideHUD(zedazar, delay));
    }

    public void ShowCostumeCrushSpeech(Zedazar zedazar)
    {
        if (!IsUse(eCharacterSpeechCondition.Costume))
            ShowSpeechBubble(zedazar, ChoiceSpeechData(FindSpeechData(eCharacterSpeechCondition.Costume, 0)));
    }

    /// <summary>Only a line of the unit's own place is said; it marks its condition as spoken.</summary>
    public void ShowSpeechBubble(Zedazar? zedazar, CharacterSpeechData? row)
    {
        if (zedazar is null || row is null || zedazar.EmotionText is not { } text)
            return;
        if (zedazar.Place?.PlaceOrder != row.CharacterPosition)
            return;
        text.ShowSpeechBubble(row.SpeechType, row.Speech);
        m_TalkedBobbles[row.Condition] = true;
        PlayVoice(row);
    }

    public static void PlayVoice(CharacterSpeechData row)
    {
        if (row.Voice.IsValidText() && Resources.Load<Sound>(row.Voice) is { } voice)
            voice.PlayVoice();
    }

    public static IEnumerator DelayHideHUD(Zedazar zedazar, float delay)
    {
        yield return Wait.Seconds(delay);
        zedazar.HideHUD();
    }
}
