using Quillane.Client.Core;

namespace Quillane.Client.UI;

/// <summary>Switches its children on one after another. Each delay counts from the activation before it.</summary>
public sealed class ObjectsActivator : Script
{
    /// <summary>Random order, at the interval <see cref="RandomDelayTime"/>.</summary>
    public bool IsRandom;
    public float RandomDelayTime;
    public bool UnscaledTime;

    [NotCopied]
    readonly List<(float Delay, SceneObject Child)> m_CurrentObjects = [];
    float m_CurrentTime;

    /// <summary>The delay before each child; a child without one has none. Call <see cref="InitData"/> after a change.</summary>
    public float[] DelayTimes { get; set; } = [];

    public void InitData()
    {
        m_CurrentObjects.Clear();
        m_CurrentObjects.AddRange(Object.Children.Select((child, i) => (DelayTimes.ElementAtOrDefault(i), child)));
    }

    public void OrderActivity()
    {
        if (m_CurrentObjects is [var next, ..] && m_CurrentTime >= next.Delay)
            ActivateAt(0);
    }

    public void RandomActivity()
    {
        if (m_CurrentObjects.NotEmpty() && RandomDelayTime <= m_CurrentTime)
            ActivateAt(Rng.Range(0, m_CurrentObjects.Count));
    }

    protected override void OnWake() => InitData();

    protected override void OnFrame()
    {
        if (m_CurrentObjects.Empty())
            return;
        if (IsRandom)
            RandomActivity();
        else
            OrderActivity();
        m_CurrentTime += Clock.DeltaOf(UnscaledTime);
    }

    void ActivateAt(int index)
    {
        m_CurrentObjects[index].Child.Activate();
        m_CurrentObjects.RemoveAt(index);
        m_CurrentTime = 0;
    }
}
