namespace Quillane.Client.UI;

/// <summary>Destroys the effects that a thrown object carries once, as soon as its body is let go.</summary>
public sealed class ObjectEffectDestructor : Script
{
    public List<SceneObject?> m_Effects = [];

    RigidBody? m_Rigidbody;
    bool m_Enabled;

    protected override void OnWake() => m_Rigidbody = Get<RigidBody>();

    protected override void OnFrame()
    {
        if (m_Rigidbody is null || m_Enabled || m_Rigidbody.IsKinematic)
            return;
        m_Enabled = true;
        foreach (var effect in m_Effects)
            effect?.Destroy();
    }
}
