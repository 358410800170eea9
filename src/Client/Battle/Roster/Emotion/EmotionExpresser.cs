using Quillane.Client.Figures;

namespace Quillane.Client.Battle;

/// <summary>The face of a unit: shows an emotion and takes the unit's tint.</summary>
public class EmotionExpresser : MonoBase
{
    Figure? m_Figure;

    public EmotionType CurrentEmotion { get; private set; }

    public Color Tint { get; private set; } = Color.White;

    public void ExpressEmotion(EmotionType type)
    {
        CurrentEmotion = type;
        FigureOf()?.Express(Expressions.ByEmotion.GetValueOrDefault(type, Expression.Calm));
    }

    public void ChangeTint(Color color)
    {
        Tint = color;
        if (FigureOf()?.Emotion is { } face)
            face.Material.Color = color;
    }

    Figure? FigureOf() => m_Figure ??= Object.GetInParents<Figure>();
}
