using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>One pooled burst: it appears at the touch and switches itself off when its particles are gone.</summary>
public sealed class TouchStamp : Script
{
    public bool ShowTime;

    ParticleEmitter? ps;

    public void UpdateTransform()
    {
        if (IsLive && ShowTime)
            TouchTrackPad.MoveToTouch(Object);
    }

    protected override void OnWake() => ps = Get<ParticleEmitter>();

    protected override void OnEnabled() => UpdateTransform();

    protected override void OnFrame()
    {
        if (ps is { IsAlive: false })
            this.Deactivate();
    }
}
