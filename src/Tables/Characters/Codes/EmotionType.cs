/*
 * Numbers the expressions explicitly, so new ones go at the end without moving old values.
 * Families are therefore split: the Happy types are 2 to 4 and 17 to 21, and a single range test
 * would miss some.
 */
namespace QuillaneGames.DataSet;

/// <summary>A facial expression of a figure.</summary>
public enum EmotionType
{
    Idle = 0,
    CloseEyes = 1,
    HappyTypeA = 2,
    HappyTypeB = 3,
    HappyTypeC = 4,
    AngryTypeA = 5,
    AngryTypeB = 6,
    AngryTypeC = 7,
    HitTypeA = 8,
    HitTypeB = 9,
    HitTypeC = 10,
    FaintTypeA = 11,
    FaintTypeB = 12,
    FaintTypeC = 13,
    CustomTypeA = 14,
    CustomTypeB = 15,
    CustomTypeC = 16,
    HappyTypeD = 17,
    HappyTypeE = 18,
    HappyTypeF = 19,
    HappyTypeG = 20,
    HappyTypeH = 21,
    AngryTypeD = 22,
    AngryTypeE = 23,
    HitTypeD = 24,
    CorvantheaCustomType = 25,
    /// <summary>
    /// One above the highest expression, so it equals their count, 26, and moves up when one is
    /// added.
    /// </summary>
    Last = 26,
}
