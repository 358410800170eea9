/*
 * Turns pointer events and the enabling or disabling of the script into calls of Play, for the one
 * event chosen in Trigger. Hover and press share OnEdge, and a lost selection counts as the end of
 * a hover. Pointer events also need CanPlay; enabling and disabling do not ask for it.
 */
using Quillane.Client.Startup;

namespace Quillane.Client.Core;

/// <summary>Decides when a widget's sound plays; what then plays is up to the derived class.</summary>
public abstract class SoundTrigger : Script, IPointerListener
{
    public eTrigger Trigger;

    /// <summary>The last hover or press state.</summary>
    protected bool IsOver;

    public enum eTrigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,

        /// <summary>Only when <see cref="Play"/> is called.</summary>
        Custom,
        OnEnable,
        OnDisable,
    }

    /// <summary>
    /// A widget without a Button can play; only a Button that is present and disabled blocks it.
    /// </summary>
    public bool CanPlay => Enabled && Get<Button>() is not { IsEnabled: false };

    protected static bool IsTutorialRunning => TutorialManager.Instance?.IsTutorial() ?? false;

    public abstract void Play();

    public void OnClick()
    {
        if (Trigger == eTrigger.OnClick && CanPlay)
            Play();
    }

    public virtual void OnHover(bool isOver) => OnEdge(isOver, eTrigger.OnMouseOver, eTrigger.OnMouseOut);

    public void OnPress(bool isPressed) => OnEdge(isPressed, eTrigger.OnPress, eTrigger.OnRelease);

    public void OnSelect(bool isSelected)
    {
        if (!isSelected && CanPlay)
            OnHover(false);
    }

    protected override void OnEnabled()
    {
        if (Trigger == eTrigger.OnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        if (Trigger == eTrigger.OnDisable)
            Play();
    }

    void OnEdge(bool state, eTrigger rising, eTrigger falling)
    {
        // Only a rising trigger records the state and drops repeats: with OnMouseOver, the hovers
        // true, true, false, true play on the first and the last. With OnMouseOut, IsOver is left
        // alone and each false plays.
        if (Trigger == rising)
        {
            if (IsOver == state)
                return;
            IsOver = state;
        }
        if (Trigger == (state ? rising : falling) && CanPlay)
            Play();
    }
}
