using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Modes;

/// <summary>The globe, which turns the chosen country to the front and then opens its cities.</summary>
public sealed partial class DispatchGlobe : Script
{
    /// <summary>Added to the turning angle of every target, in degrees.</summary>
    public float RotationCollectionValue;

    /// <summary>The globe's angles for each country, reordered by the screen's country order when it starts.</summary>
    public List<Vector3> m_RotationAngles = [];
    public Ease m_Ease = Ease.InOutSine;
    public bool m_IsAbsolute = true;
    public float m_AbsoluteDuration = 0.5f;

    /// <summary>Seconds per degree of the turn, when the duration is not fixed.</summary>
    public float m_RelativeDuration = 0.01f;
    public SceneObject m_RotationSound = null!;
    public SceneObject m_Axis = null!;
    int m_TargetIndex;
    Action? m_CompleteAction;
    Tween? m_Turn;
    bool m_Ordered;

    public void Init(Action completeAction)
    {
        m_CompleteAction = completeAction;
        Rotation(DispatchDefine.CurrentCountryIndex);
    }

    void Order()
    {
        if (m_Ordered || DispatchModeScene.Instance is not { } scene)
            return;
        m_Ordered = true;
        var angles = m_RotationAngles.ToArray();
        for (int i = 0; i < Math.Min(angles.Length, scene.CountryOrders.Count); i++)
            m_RotationAngles[i] = angles[scene.CountryOrders[i]];
    }

    protected override void OnFirstFrame() => Order();

    public void Rotation(int targetIndex)
    {
        Order();
        var target = m_RotationAngles[targetIndex];
        var distance = (target - m_RotationAngles[m_TargetIndex]).Length();
        m_TargetIndex = targetIndex;
        var duration = m_IsAbsolute ? m_AbsoluteDuration : distance * m_RelativeDuration;
        var from = m_Axis.LocalEulerAngles.Z;
        var to = target.Z + RotationCollectionValue;
        // The shortest way round, never an extra turn.
        var delta = ((to - from) % 360 + 540) % 360 - 180;
        m_Turn?.Kill();
        m_RotationSound.Activate();
        m_Turn = Tween
            .Value(
                0,
                1,
                duration,
                factor => m_Axis.LocalEulerAngles = new(0, 0, from + delta * m_Ease.At(factor)),
                this
            )
            .OnComplete(FinishRotation);
    }

    public void FinishRotation()
    {
        m_Turn = null;
        m_CompleteAction?.Invoke();
        m_RotationSound.Deactivate();
    }
}
