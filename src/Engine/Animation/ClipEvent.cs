namespace Quillane.Engine.Animation;

/// <summary>
/// A moment of a clip that calls a method of the components on the animator's object. The method's one parameter
/// chooses what it is given: the int, the float, the string, the object or the whole event.
/// </summary>
public sealed record ClipEvent(
    float Time,
    string Method,
    int Int = 0,
    float Float = 0,
    string Text = "",
    object? Object = null
);
