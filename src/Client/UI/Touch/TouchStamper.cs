namespace Quillane.Client.UI;

/// <summary>Keeps the stamps that mark where the screen was pressed.</summary>
public sealed partial class TouchStamper : Script
{
    static TouchStamper? m_Instance;

    readonly List<SceneObject> m_StampObjectPool = [];

    public static void ForceDisappear() => m_Instance?.m_StampObjectPool.Deactivates();

    protected override void OnWake() => m_Instance = this;

    protected override void OnDestroyed() => m_Instance = null;
}
