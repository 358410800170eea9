namespace Quillane.Client.Core;

/// <summary>A timed effect on an object: once enabled it waits its delay and fires once.</summary>
public class ObjectAction : Script, IObjectActionEvent
{
    public float StartDelay;
    public bool IgnoreTimeScale = true;

    Action? m_Complete;
    float m_CurrentTime;
    bool m_Fired;

    public void Init() => (m_CurrentTime, m_Fired) = (0, false);

    public virtual bool Set(IObjectActionStruct actionStruct)
    {
        Debug.LogFormat("Set ActionStruct[{0}]", actionStruct);
        return true;
    }

    public virtual void Fire()
    {
        Debug.LogFormat("{0} : Fire!!", Object.Name);
        Enabled = false;
    }

    /// <summary>The action runs once, right after the next firing.</summary>
    public virtual void OnComplete(Action? complete) => m_Complete = complete;

    protected override void OnEnabled() => Init();

    protected override void OnFrame()
    {
        if (!m_Fired && StartDelay <= m_CurrentTime)
        {
            m_Fired = true;
            Fire();
            m_Complete?.Invoke();
            m_Complete = null;
        }
        m_CurrentTime += Clock.DeltaOf(IgnoreTimeScale);
    }
}
