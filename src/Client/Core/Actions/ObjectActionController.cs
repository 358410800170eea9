namespace Quillane.Client.Core;

/// <summary>Hands each description of a sequence, when it is due, to the actions beneath it. A sequence plays once.</summary>
public class ObjectActionController : MonoBase
{
    public bool IgnoreTimeScale = true;

    protected IObjectActionStruct[] m_ObjectActionStructs = [];

    List<ObjectAction> m_ObjectActionEvents = [];
    float m_CurrentTime;
    int m_CurrentIndex;

    IObjectActionStruct? Current => m_ObjectActionStructs.ElementAtOrDefault(m_CurrentIndex);

    public bool IsAction() => Current is { Started: false } description && m_CurrentTime >= description.DelayTime;

    public void FireAction()
    {
        if (Current is not { } description)
            return;
        foreach (var action in m_ObjectActionEvents.Where(action => action.Set(description)))
        {
            action.IgnoreTimeScale = IgnoreTimeScale;
            action.Enabled = true;
        }
    }

    protected override void OnEnabled() => (m_CurrentTime, m_CurrentIndex) = (0, 0);

    protected override void OnStart() => m_ObjectActionEvents = GetAllInChildren<ObjectAction>(includeInactive: true);

    protected override void OnUpdate()
    {
        if (IsAction())
        {
            Current!.Started = true;
            FireAction();
            m_CurrentIndex++;
        }

        // A fixed step covers this much real time however long the frame was.
        m_CurrentTime += IgnoreTimeScale && Clock.Scale > 0 ? Clock.FixedDelta / Clock.Scale : Clock.FixedDelta;
    }
}
