/*
 * Keeps a fixed pool of copied stamp objects and activates one at each press. OnWake fills the
 * pool before OnFirstFrame subscribes to presses, and OnDestroyed unsubscribes. A stamp returns to
 * the pool simply by becoming inactive, by itself or through ForceDisappear.
 */
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Plays a short burst at every press, from a pool that it makes in advance.</summary>
public sealed class TouchStamper : Script
{
    static TouchStamper? m_Instance;

    static TouchStamper() => Runtime.Defaults(() => m_Instance = null);

    public SceneObject m_StampObject = null!;
    public int m_StampPoolAmount = 6;

    readonly List<SceneObject> m_StampObjectPool = [];

    public static void ForceDisappear() => m_Instance?.m_StampObjectPool.Deactivates();

    /// <summary>A free stamp, or else a busy one, which then shows nothing new.</summary>
    public SceneObject FindStamp()
    {
        var free = m_StampObjectPool.FindIndex(stamp => !stamp.ActiveInTree);
        // With no free stamp the last one is taken. The pool must hold at least one, or the index
        // would be -1.
        var index = free >= 0 ? free : m_StampObjectPool.Count - 1;
        (m_StampObjectPool[0], m_StampObjectPool[index]) = (m_StampObjectPool[index], m_StampObjectPool[0]);
        return m_StampObjectPool[0];
    }

    public void DisplayStamp()
    {
        var stamp = FindStamp();
        // Set before activation, because TouchStamp moves to the touch when enabled and only if
        // this flag is set.
        stamp.Get<TouchStamp>()?.ShowTime = true;
        stamp.Activate();
    }

    protected override void OnWake()
    {
        m_Instance = this;
        for (var i = 0; i < m_StampPoolAmount; i++)
            m_StampObjectPool.Add(m_StampObject.Copy(Object));
        m_StampObjectPool.Deactivates();
    }

    protected override void OnFirstFrame() => WidgetInput.Pressed += OnPress;

    protected override void OnDestroyed()
    {
        WidgetInput.Pressed -= OnPress;
        m_Instance = null;
    }

    void OnPress(SceneObject? target, bool pressed)
    {
        if (pressed && Defines.UseTouchStamper)
            DisplayStamp();
    }
}
