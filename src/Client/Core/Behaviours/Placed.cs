namespace Quillane.Client.Core;

/// <summary>Finds the one component of a type in the loaded scenes, and looks again once it is gone.</summary>
public static class Placed<T>
    where T : Component
{
    static T? m_Found;

    static Placed() => Runtime.Defaults(() => m_Found = null);

    public static T? Instance => m_Found.Exists() ? m_Found : m_Found = SceneDirector.Find<T>();
}
