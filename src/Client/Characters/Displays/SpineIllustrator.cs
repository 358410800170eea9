using Quillane.Client.Theme;

namespace Quillane.Client.Characters;

/// <summary>The touch surface over a large illustration: a press, a release, and swipes to either side.</summary>
/// <remarks>Each drag event's own delta is judged, not the distance of the whole gesture.</remarks>
public sealed class SpineIllustrator : Script
{
    public float m_DragDistance = 12;

    Action? m_PressAction;
    Action? m_ReleaseAction;
    Action? m_OnCompleteLeftDrag;
    Action? m_OnCompleteRightDrag;

    public bool Enable { get; set; } = true;

    public Action? PressAction
    {
        set => m_PressAction = value;
    }

    public Action? ReleaseAction
    {
        set => m_ReleaseAction = value;
    }

    public Action? OnCompleteLeftDrag
    {
        set => m_OnCompleteLeftDrag = value;
    }

    public Action? OnCompleteRightDrag
    {
        set => m_OnCompleteRightDrag = value;
    }

    /// <summary>Makes the piece the surface, and gives back the surface.</summary>
    public static SpineIllustrator On(Component surface)
    {
        var illustrator = surface.Object.GetOrAdd<SpineIllustrator>();
        surface.OnPress(illustrator.OnPress).OnRelease(illustrator.OnRelease).OnDrag(illustrator.OnDrag);
        return illustrator;
    }

    public void OnPress()
    {
        if (Accepts)
            m_PressAction?.Invoke();
    }

    public void OnRelease()
    {
        if (Accepts)
            m_ReleaseAction?.Invoke();
    }

    public void OnDrag(Vector2 delta)
    {
        if (!Accepts)
            return;
        if (delta.X > m_DragDistance)
            m_OnCompleteRightDrag?.Invoke();
        else if (delta.X < -m_DragDistance)
            m_OnCompleteLeftDrag?.Invoke();
    }

    /// <summary>Two fingers on a phone are a pinch, not a swipe.</summary>
    bool Accepts => Enable && Touches.Count <= 1;
}

/// <summary>Turns a 3D model about its own up axis while the player drags across it.</summary>
public sealed class ModelRotator : Script
{
    public SceneObject? ModelRoot;
    public float m_SpeedX = 3;

    public bool Enable { get; set; } = true;

    public void OnDrag(Vector2 _)
    {
        if (!Mouse.IsHeld || !Enable || ModelRoot is null)
            return;
        var angles = ModelRoot.LocalEulerAngles;
        ModelRoot.LocalEulerAngles = angles with { Y = angles.Y - Mouse.Delta.X * m_SpeedX };
    }
}

/// <summary>Ties an attribute node to the line drawn to the node that it leads to.</summary>
public sealed class LinkInformation
{
    public ILimiterAttributeNode? Item;
    public SceneObject? LineEffectObject;
}
