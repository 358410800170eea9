namespace Quillane.Client.Core;

/// <summary>Zooms with the wheel, except while a popup is open, whose lists the wheel then belongs to.</summary>
public sealed class MouseScrollZoom : ZoomWorker
{
    public override void OnUpdate()
    {
        Enabled = Mouse.Wheel != 0 && SceneBase.HistoryKeeper is not { Empty: false };
        if (Enabled)
            Zoom(Mouse.Wheel);
    }
}
