using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Loads a skeletal model under an object, and connects it to the buttons that make it react.</summary>
public sealed class UISpineDisplayer : Script
{
    public string m_SpinePath = "";
    public SceneObject m_SpineRoot = null!;
    public SpineTouch[] m_Touchs = [];

    protected override void OnWake() => Resources.Load<SceneObject>(m_SpinePath, Place);

    void Place(SceneObject? template)
    {
        if (template is null)
        {
            Debug.LogErrorFormat("not found spine object [{0}]", m_SpinePath);
            return;
        }

        // The screen may have gone while the bundle was being fetched.
        if (!m_SpineRoot.Exists())
            return;
        var model = template.Copy(m_SpineRoot);
        model.ResetLocalPose();
        model.SetLayerInTree(m_SpineRoot.Layer);
        if (model.Get<Animator>() is { } animator)
            foreach (var touch in m_Touchs)
                touch.SpineAnimator = animator;
    }
}
