using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tweens;

/// <summary>Runs the value of the progress bar or slider on its object.</summary>
public class ProgressTween : WidgetTween<float>
{
    public override float Value
    {
        get => Object.Get<ProgressBar>()!.Value;
        set => Object.Get<ProgressBar>()!.Value = value;
    }

    public static ProgressTween Begin(SceneObject target, float duration, float to, float delay = 0) =>
        Begin<ProgressTween>(target, duration, to, delay);

    protected override float Blend(float factor) => float.Lerp(From, To, factor);
}
