namespace Quillane.Client.Core;

/// <summary>Zooms with two fingers, and counts as zooming until every finger has lifted.</summary>
public sealed class MobilePinchZoom : ZoomWorker
{
    public override void OnUpdate()
    {
        if (Touches.Count == 0)
            Enabled = false;
        if (Touches.Count != 2 || TargetCamera is null)
            return;

        Enabled = true;
        var (a, b) = (Touches.Get(0), Touches.Get(1));
        if (a.Phase is TouchPhase.Began or TouchPhase.Moved && b.Phase is TouchPhase.Began or TouchPhase.Moved)
            Zoom(
                Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position)
            );
    }
}
