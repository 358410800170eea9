namespace Quillane.Client.Core;

/// <summary>Keeps skeletal-model templates: the last one that a character screen asked for, and those of a battle dialogue.</summary>
public sealed partial class ObjectPoolSpine : Script
{
    string m_Path = "";
    SceneObject? m_Spine;

    public static ObjectPoolSpine Instance { get; private set; } = null!;

    static ObjectPoolSpine() => Runtime.Defaults(() => Instance = null!);

    /// <summary>Gives the template itself, for the caller to copy; null when the path has none.</summary>
    public void Acquire(string path, Action<SceneObject?> callback)
    {
        if (path == m_Path && m_Spine.Exists())
        {
            callback(m_Spine);
            return;
        }

        (m_Path, m_Spine) = (path, null);
        Resources.Load<SceneObject>(
            path,
            loaded =>
            {
                // Another model may have been asked for in the meantime.
                if (path == m_Path)
                    m_Spine = loaded;
                callback(loaded);
            }
        );
    }

    public void Clear() => (m_Path, m_Spine) = ("", null);

    protected override void OnWake() => Instance = this;
}
