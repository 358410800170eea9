using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>The base of an illustration's event clips: they act on the skeleton of the controller that fired them.</summary>
public class SpineAnimationEventClip : MonoBase, ISpineAnimationEvent
{
    protected SpineEventController? m_Controller;

    public virtual SpineEventController? Controller
    {
        set => m_Controller = value;
    }

    public virtual bool Runnable => false;

    public virtual bool AutoDestroy => false;

    public virtual void Invoke() { }

    /// <summary>The object of the first bone of that name, or of the root bone; none without a skeleton.</summary>
    public virtual SceneObject? FindBone(string boneName)
    {
        if (m_Controller?.SpineUtility is not { } skeleton)
        {
            Debug.LogErrorFormat("{0} has no skeleton to find the bone on.", m_Controller?.Object.Name);
            return null;
        }
        return skeleton.Bones.FirstOrDefault(bone => bone.Name == boneName) ?? skeleton.RootBone;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (AutoDestroy)
            Object.DestroyNow();
    }
}
