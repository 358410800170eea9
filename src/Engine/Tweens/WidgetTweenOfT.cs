namespace Quillane.Engine.Tweens;

/// <summary>A widget tween that moves one value between two ends, both of which may change at any time.</summary>
public abstract class WidgetTween<T> : WidgetTween
    where T : struct
{
    public T From { get; set; }
    public T To { get; set; }

    /// <summary>The animated value as the object has it now.</summary>
    public abstract T Value { get; set; }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    /// <summary>Starts a tween from the present value; without a duration it jumps there and stays off.</summary>
    protected static TTween Begin<TTween>(SceneObject target, float duration, T to, float delay)
        where TTween : WidgetTween<T>, new()
    {
        var tween = Begin<TTween>(target, duration, delay);
        (tween.From, tween.To) = (tween.Value, to);
        if (duration <= 0)
            tween.Complete();
        return tween;
    }

    protected abstract T Blend(float factor);

    protected override void OnUpdate(float factor, bool isFinished) => Value = Blend(factor);
}
