namespace QuillaneGames.DataSet;

/// <summary>The moment at which a battle line is spoken.</summary>
public enum eCharacterSpeechCondition
{
    Appearance = 0,
    HPless = 1,
    Death = 2,
    Costume = 3,
    Max = 4,
}
