namespace Quillane.Client.UI;

/// <summary>Starts the animator on its object, and runs an action once a state has had time to play through.</summary>
public sealed class AnimationCompleteEvent : Script
{
    /// <summary>Each assignment starts a wait of its own, as long as the state that is current at that moment.</summary>
    public Action? OnComplete
    {
        set => StartRoutine(WaitForCurrentState(value));
    }

    public void Play() => Get<Animator>()?.SetTrigger("Play");

    IEnumerator WaitForCurrentState(Action? action)
    {
        yield return Wait.Seconds(Get<Animator>()?.CurrentState.Length ?? 0);
        action?.Invoke();
    }
}
