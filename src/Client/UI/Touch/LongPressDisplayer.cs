using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Shows an object while a long press lasts.</summary>
public sealed class LongPressDisplayer : Script
{
    public SceneObject? m_DisplayTarget;

    public void OnLongPress() => m_DisplayTarget.Activate();

    public void OnRelease() => m_DisplayTarget.Deactivate();

    protected override void OnWake() => m_DisplayTarget.Deactivate();
}
