using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>The busy overlay. Show it before a request, and hide it first thing in the reply: its hide closes every popup above it.</summary>
public sealed partial class SimpleLoading : AdditiveScene
{
    public const string SceneName = "99.SimpleLoading";

    EventCamera m_Camera = null!;

    protected override bool CanOverlay => true;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    protected override void OnStart()
    {
        Debug.LogFormat(
            "=>>> SimpleLoading (main) {0}:{1}",
            EventCamera.Main?.Object.Name,
            EventCamera.Main?.Camera.Depth ?? 0
        );
        base.OnStart();
        m_Camera.Enable();
        Debug.LogFormat("=>>> SimpleLoading (popup) {0}:{1}", m_Camera.Object.Name, m_Camera.Camera.Depth);
    }
}
