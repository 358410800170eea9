using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Plays a list of tweens one after another. It counts as a tween itself, but only its chain can finish it.</summary>
public sealed class TweenSequence : WidgetTween
{
    /// <summary>A null entry ends the chain without finishing the sequence.</summary>
    public List<WidgetTween?> tweeners = [];

    int currentTweenIndex;

    public static TweenSequence Begin(SceneObject target, float duration) => Begin<TweenSequence>(target, duration);

    /// <summary>Rewinds every tween, and starts the chain if it was stopped.</summary>
    public void Reset()
    {
        currentTweenIndex = 0;
        tweeners.ForEach(tween => tween.OrNull()?.ResetToBeginning());
        Enabled = true;
    }

    protected override void OnWake()
    {
        foreach (var tween in tweeners)
        {
            tween?.Finished.Add(OnTweenFinished);
            tween.Disable();
        }
    }

    protected override void OnEnabled() => tweeners.FirstOrDefault().Enable();

    protected override void OnDisabled() => tweeners.ForEach(tween => tween.Disable());

    protected override void OnFrame() { }

    protected override void OnUpdate(float factor, bool isFinished) { }

    void OnTweenFinished()
    {
        if (++currentTweenIndex < tweeners.Count)
            tweeners[currentTweenIndex].Enable();
        else
        {
            Finished.Invoke();
            Enabled = false;
        }
    }
}
