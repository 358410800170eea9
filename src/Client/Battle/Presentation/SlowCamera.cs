namespace Quillane.Client.Battle;

/// <summary>
/// A moment of slow motion with the battle camera drawn in on a unit. It holds nothing: the battle goes on, slowed,
/// and the speed of the current step comes back at its end, unless something else has changed it meanwhile.
/// </summary>
public class SlowCamera : MonoBase
{
    /// <summary>The time scale while it plays, as a share of the current one.</summary>
    public float m_TimeScale = 0.25f;

    /// <summary>Real seconds that it plays.</summary>
    public float m_Duration = 0.9f;

    /// <summary>How much of the field of view the camera keeps at the closest.</summary>
    public float m_Zoom = 0.86f;

    public eSlowCameraType SlowCameraType { get; set; }

    public void Play(Zedazar target) => StartRoutine(Playing(target));

    IEnumerator Playing(Zedazar target)
    {
        float slow = Clock.Scale * m_TimeScale;
        Clock.Scale = slow;
        var camera = BattleExecutor.CurrentField?.FieldCamera;
        float fov = camera?.FieldOfView ?? 0;
        if (camera is not null)
            Tween.FieldOfView(camera, fov * m_Zoom, m_Duration * 0.4f).Eased(Ease.OutQuad).InRealTime();
        yield return Wait.RealSeconds(m_Duration);
        if (camera.Exists())
            Tween.FieldOfView(camera, fov, 0.25f).Eased(Ease.InOutSine).InRealTime();
        if (Math.Abs(Clock.Scale - slow) < 1e-4f)
            Clock.Scale = BattleUI.UserScreen.Instance?.CurrentBattleSpeedStepValue ?? 1;
        Object.Active = false;
    }
}
