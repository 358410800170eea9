/*
 * Shows its object under the pointer during a drag and switches it off AfterBubbleTime after the
 * drag ends. The static WidgetInput events drive it, so the handlers still run while the object is
 * inactive, which is how a new drag wakes it.
 */
using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>A marker that follows a drag and goes shortly after it ends.</summary>
public sealed class TouchTracker : MonoBase
{
    public float AfterBubbleTime = 0.5f;

    public void UpdateTransform()
    {
        if (IsLive)
            TouchTrackPad.MoveToTouch(Object);
    }

    protected override void OnStart()
    {
        WidgetInput.DragStarted += OnDragStart;
        WidgetInput.Dragged += OnDrag;
        WidgetInput.DragEnded += OnDragEnd;
        this.Deactivate();
    }

    protected override void OnCombinedDestroy()
    {
        WidgetInput.DragStarted -= OnDragStart;
        WidgetInput.Dragged -= OnDrag;
        WidgetInput.DragEnded -= OnDragEnd;
    }

    void OnDragStart(SceneObject? dragged)
    {
        if (!Defines.UseTouchTracker)
            return;
        // Drops a switch-off still waiting from the previous drag, which would otherwise hide the
        // marker in the middle of this one.
        StopAllRoutines();
        this.Activate();
        UpdateTransform();
    }

    void OnDrag(SceneObject? dragged, Vector2 delta)
    {
        if (Defines.UseTouchTracker)
            UpdateTransform();
    }

    void OnDragEnd(SceneObject? dragged)
    {
        if (Defines.UseTouchTracker && IsLive)
            DelayAction(AfterBubbleTime, this.Deactivate);
    }
}
