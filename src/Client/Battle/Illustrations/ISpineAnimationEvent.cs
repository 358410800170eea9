namespace Quillane.Client.Battle;

/// <summary>A clip on an event object of an illustration's animation.</summary>
public interface ISpineAnimationEvent
{
    SpineEventController? Controller { set; }

    /// <summary>True runs the clip on the template itself; false on a new copy of it.</summary>
    bool Runnable { get; }

    bool AutoDestroy { get; }

    void Invoke();
}
