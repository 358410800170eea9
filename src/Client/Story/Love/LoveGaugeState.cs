using Quillane.Client.Core;

namespace Quillane.Client.Story;

/// <summary>The love state, one of five, and the level along the whole range.</summary>
public sealed class LoveGaugeState : MonoBase
{
    public const int MaxState = 5;
    public const float MaxLevel = 50.0f;

    public ProgressBar m_ProgressBar = null!;

    /// <summary>The marker of each state, shown for the current one.</summary>
    public List<SceneObject> m_StateSpots = [];

    /// <summary>The label of each state, hidden for the current one, which its marker names.</summary>
    public List<SceneObject> m_States = [];

    public void UpdateGauge(int state, int level)
    {
        Debug.LogFormat("state:{0} level:{1}", state, level);
        var s = Math.Clamp(state, 1, MaxState);
        m_ProgressBar.Value = level / MaxLevel;
        m_StateSpots.ForEach(spot => spot.Deactivate());
        m_StateSpots.ElementAtOrDefault(s - 1).Activate();
        m_States.ForEach(item => item.Activate());
        m_States.ElementAtOrDefault(s - 1).Deactivate();
    }
}
