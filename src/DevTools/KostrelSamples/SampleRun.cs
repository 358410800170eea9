using Quillane.Client.Core;

namespace Quillane.DevTools;

/// <summary>
/// Runs an object database sample in its scene: the viewer when the scene opens, and, with the create button, the
/// creator and then a new viewer, which reads what the creator committed.
/// </summary>
public sealed class SampleRun : MonoBase
{
    /// <summary>A new object with the viewer on it, not yet spawned.</summary>
    public Func<SceneObject> m_MakeViewer = null!;

    /// <summary>Puts the creator on the object that it is given.</summary>
    public Action<SceneObject>? m_AddCreator;

    /// <summary>The sample's state, from the viewer once it has started.</summary>
    public Func<SceneObject, string>? m_Describe;

    public Label m_Status = null!;

    SceneObject? m_Viewer;

    public void Create()
    {
        if (m_AddCreator is not null)
            StartRoutine(Rerun());
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(View());
    }

    IEnumerator Rerun()
    {
        var creator = new SceneObject("Creator").Spawn(Object);
        m_AddCreator!(creator);
        // The creator commits in its first frame.
        yield return null;
        yield return null;
        creator.Destroy();
        yield return View();
    }

    IEnumerator View()
    {
        m_Viewer?.Destroy();
        m_Viewer = m_MakeViewer().Spawn(Object);
        yield return null;
        yield return null;
        if (m_Describe is not null)
            m_Status.Text = m_Describe(m_Viewer);
    }
}
