using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The line drawn round a socket in the wide view, lit while a stigma is mounted in it.</summary>
public sealed class StigmaSlotLine : Script
{
    public SceneObject? m_MountedEffect;
    TweenSequence? m_TweenSequence;
    ObjectActivator? m_ObjectActivator;
    bool m_Mounted;

    public bool Mounted
    {
        get => m_Mounted;
        set
        {
            m_Mounted = value;
            m_MountedEffect?.Active = value;
        }
    }

    /// <summary>Ready to be drawn again; a lit stigma stays lit until it is told otherwise.</summary>
    public void Reset()
    {
        m_Mounted = false;
        m_TweenSequence?.Reset();
        m_ObjectActivator?.Reset();
    }

    protected override void OnWake()
    {
        m_TweenSequence = Get<TweenSequence>();
        m_ObjectActivator = Get<ObjectActivator>();
        m_TweenSequence?.Reset();
        m_ObjectActivator?.Reset();
        if (m_TweenSequence is not null && m_ObjectActivator is not null)
            m_TweenSequence.Finished.Add(m_ObjectActivator.Action);
        m_MountedEffect?.Deactivate();
        Object.Deactivate();
    }
}
