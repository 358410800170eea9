namespace Quillane.Client.Battle;

/// <summary>A clip on an event object: what a controller runs when it fires that object.</summary>
public interface IAnimationEvent
{
    /// <summary>The controller of this firing; set before every <see cref="Invoke"/>.</summary>
    AnimationEventController? Controller { set; }

    /// <summary>True runs the clip on the template itself; false runs it on a new copy of the template each time.</summary>
    bool Runnable { get; }

    /// <summary>True: the clip's object destroys itself when it starts.</summary>
    bool AutoDestroy { get; }

    void Invoke();
}
