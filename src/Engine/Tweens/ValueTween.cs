namespace Quillane.Engine.Tweens;

/// <summary>A tween that reads one value when it begins and then writes what follows from it.</summary>
sealed class ValueTween<T>(object? target, float duration, Func<T> read, Action<T, float> write) : Tween(target)
{
    T _start = default!;

    public override float Duration => MathF.Max(0, duration);

    protected override void Begin() => _start = read();

    protected override void Apply(float progress) => write(_start, progress);
}
