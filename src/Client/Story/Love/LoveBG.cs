using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The background of her love level; it changes only when a level names another.</summary>
public sealed class LoveBG : MonoBase
{
    public SceneObject m_RootGyro = null!;

    string m_Path = "";

    public string Path => m_Path;

    public void Display(int level)
    {
        var path = DataStorage.Find<AttractExpData>(level)?.AttractBG ?? "";
        if (path == m_Path)
            return;
        m_Path = path;
        m_RootGyro.DestroyChildren();
        if (path.IsValidText() && Resources.Load<SceneObject>(path) is { } template)
            template.Copy(m_RootGyro).ResetTransform();
    }
}
