namespace Quillane.Engine.Tweens;

/// <summary>Tweens, pauses and calls laid out on one time line, which is itself a tween.</summary>
public sealed class TweenChain : Tween
{
    readonly List<(float Start, Tween Tween)> _links = [];
    float _length,
        _lastStart;

    internal TweenChain(object? target)
        : base(target) => Shape = Ease.Linear;

    public override float Duration => _length;

    /// <summary>Plays the tween after everything added so far.</summary>
    public TweenChain Append(Tween tween) => Insert(_lastStart = _length, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public TweenChain Join(Tween tween) => Insert(_lastStart, tween);

    public TweenChain Insert(float time, Tween tween)
    {
        tween.Nest();
        _links.Add((time, tween));
        _length = MathF.Max(_length, time + tween.TotalDuration);
        return this;
    }

    public TweenChain AppendInterval(float seconds)
    {
        _lastStart = _length;
        _length += seconds;
        return this;
    }

    public TweenChain AppendCallback(Action action) => Append(After(0, action));

    protected override void Apply(float progress)
    {
        for (int i = 0; i < _links.Count && IsPlaying; i++)
        {
            var (start, tween) = _links[i];
            // Rounding must not leave a link a hair short of its end.
            bool over = progress * _length >= start + tween.TotalDuration;
            tween.Seek(over ? tween.TotalDuration : progress * _length - start);
        }
    }
}
