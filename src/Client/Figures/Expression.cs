/*
 * Names the drawings on a face sheet, chooses one for an emotion and finds where it lies in the
 * texture. A caller takes an Expression from ByEmotion or names one itself, and Figure.Express
 * applies its Offset to the overlay's material. The order of the enumeration is data, because
 * Offset is computed from the member's number.
 */
namespace Quillane.Client.Figures;

/// <summary>The cells of a figure's face sheet, four by four.</summary>
public enum Expression
{
    /// <summary>
    /// Cell 0. Members count along the rows, so inserting or moving one shifts the drawings of
    /// those after it.
    /// </summary>
    Calm,
    Blink,
    Happy,
    Laughing,
    Wink,
    Determined,
    Shouting,
    Gritted,
    Wincing,
    Hurt,
    Surprised,
    Fainted,
    Dizzy,
    Dazed,
    Shy,
    /// <summary>
    /// Cell 15, the last of the sheet; one more member would get a vertical offset of 1, past its
    /// edge.
    /// </summary>
    Smug,
}

/// <summary>
/// ByEmotion's indexer throws for an emotion it lacks, so use TryGetValue where that can happen.
/// </summary>
public static class Expressions
{
    /// <summary>
    /// Serves as the number of rows too, since Offset divides both axes by it.
    /// </summary>
    const int Columns = 4;

    /// <summary>The drawing that stands for each emotion; there are more emotions than drawings.</summary>
    public static IReadOnlyDictionary<EmotionType, Expression> ByEmotion { get; } =
        new Dictionary<EmotionType, Expression>
        {
            [EmotionType.CloseEyes] = Expression.Blink,
            [EmotionType.HappyTypeA] = Expression.Happy,
            [EmotionType.HappyTypeB] = Expression.Laughing,
            [EmotionType.HappyTypeC] = Expression.Wink,
            [EmotionType.HappyTypeD] = Expression.Smug,
            [EmotionType.HappyTypeE] = Expression.Blink,
            [EmotionType.HappyTypeF] = Expression.Shy,
            [EmotionType.HappyTypeG] = Expression.Happy,
            [EmotionType.HappyTypeH] = Expression.Laughing,
            [EmotionType.AngryTypeA] = Expression.Determined,
            [EmotionType.AngryTypeB] = Expression.Shouting,
            [EmotionType.AngryTypeC] = Expression.Gritted,
            [EmotionType.AngryTypeD] = Expression.Determined,
            [EmotionType.AngryTypeE] = Expression.Shouting,
            [EmotionType.HitTypeA] = Expression.Wincing,
            [EmotionType.HitTypeB] = Expression.Hurt,
            [EmotionType.HitTypeC] = Expression.Surprised,
            [EmotionType.HitTypeD] = Expression.Hurt,
            [EmotionType.FaintTypeA] = Expression.Fainted,
            [EmotionType.FaintTypeB] = Expression.Dizzy,
            [EmotionType.FaintTypeC] = Expression.Dazed,
            [EmotionType.CustomTypeA] = Expression.Surprised,
            [EmotionType.CustomTypeB] = Expression.Shy,
            [EmotionType.CustomTypeC] = Expression.Smug,
            [EmotionType.CorvantheaCustomType] = Expression.Wink,
        };

    /// <summary>
    /// The remainder gives the column and the whole quotient the row, each then scaled to quarters.
    /// Shouting is 6: 6 % 4 = 2 and 6 / 4 = 1, so its offset is (0.5, 0.25).
    /// </summary>
    extension(Expression expression)
    {
        /// <summary>The texture offset that shows this cell.</summary>
        public Vector2 Offset => new Vector2((int)expression % Columns, (int)expression / Columns) / Columns;
    }
}
