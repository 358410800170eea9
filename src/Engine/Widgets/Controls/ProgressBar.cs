using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>Shows a value from 0 to 1 as the filled part of a sprite.</summary>
public class ProgressBar : Component
{
    float _value;

    public Graphic? Fill { get; set; }

    /// <summary>The number of values that it can take; 0 or 1 for any.</summary>
    public int Steps { get; set; }
    public CallbackList Changed { get; } = new();

    /// <summary>The bar whose <see cref="Changed"/> list is running.</summary>
    public static ProgressBar? Current { get; private set; }

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>The value is clamped, and one that is not a number, such as 0 / 0, counts as 0.</summary>
    public void Set(float value, bool notify = true)
    {
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        if (Steps > 1)
            value = MathF.Round(value * (Steps - 1)) / (Steps - 1);
        bool changed = value != _value;
        _value = value;
        Show();
        if (!changed || !notify)
            return;
        var outer = Current;
        Current = this;
        Changed.Invoke();
        Current = outer;
    }

    protected override void OnWake() => Show();

    protected virtual void Show() => Fill?.FillAmount = _value;
}
