namespace Quillane.Pilot;

/// <summary>
/// Notices an overlay that stays on top however the player answers it: each thing on it pressed, and the back key, while
/// input was taken. A player would be stuck behind it.
/// </summary>
sealed class OverlayWatch(float seconds)
{
    readonly HashSet<SceneObject> _pressed = [];
    SceneObject? _overlay;
    float _since;
    bool _backPressed;

    /// <summary>Says how the player is stuck, or null.</summary>
    /// <param name="targets">What can be pressed now, from front to back.</param>
    public string? Check(List<VisibleTarget> targets)
    {
        var shade = targets.FindIndex(target => target.Object.Get<HitArea>() is { IsModal: true });
        var top = shade < 0 ? null : targets[shade].Object;
        if (top != _overlay)
        {
            (_overlay, _since, _backPressed) = (top, Clock.RealTime, false);
            _pressed.Clear();
            return null;
        }
        if (
            top is null
            || Session.Pending() is not null
            || Clock.RealTime - _since < seconds
            || !_backPressed
            || !targets.TrueForAll(target => _pressed.Contains(target.Object))
        )
            return null;
        return $"For {seconds:0} game seconds {top.Path} has stayed on top, though each of the {targets.Count} things "
            + "that can be pressed there and the back key have been pressed.";
    }

    /// <summary>Told before a press; one that the game would not take does not count.</summary>
    public void WillPress(VisibleTarget? target, bool back)
    {
        if (Sight.InputObstacle() is not null)
            return;
        if (back)
            _backPressed = true;
        else if (target is { } pressed)
            _pressed.Add(pressed.Object);
    }
}
