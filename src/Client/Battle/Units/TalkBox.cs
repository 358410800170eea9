namespace Quillane.Client.Battle;

/// <summary>The battle lines of a wave's enemies, by the place order of the speaker.</summary>
public class TalkBox(CharacterSpeechData[] speeches)
{
    public CharacterSpeechData[] Speeches => speeches;

    /// <summary>The line of that condition for the heroine's place, or null.</summary>
    public CharacterSpeechData? Find(Zedazar zedazar, eCharacterSpeechCondition condition) =>
        Array.Find(
            speeches,
            row => row.Condition == (int)condition && row.CharacterPosition == zedazar.Place?.PlaceOrder
        );

    /// <summary>The heroine says her line for the wave's start, when she has one.</summary>
    public static void ShowAppearanceSpeech(TalkBox box, Zedazar zedazar)
    {
        if (box.Find(zedazar, eCharacterSpeechCondition.Appearance) is { } row)
            zedazar.EmotionText?.Display(row.Speech.FindDescription());
    }
}
