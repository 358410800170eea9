namespace Quillane.Client.Battle;

/// <summary>Shakes the main camera, and holds the scene's control lock for as long.</summary>
public class ShakeEventClip : AnimationEventClip, IControlLocker
{
    /// <summary>Seconds of game time: the shake and the lock.</summary>
    public float Duration = 2.0f;
    public Vector3 Strength = new(1.0f, 1.0f, 1.0f);
    public int Vibration = 30;
    bool m_ControlLock;

    public bool Lock
    {
        get => m_ControlLock;
        set => m_ControlLock = value;
    }

    public string Name => Object.Name;

    public override bool Runnable => true;

    public override void Invoke()
    {
        if (!MainCamera.Current.Exists())
            return;
        var renderer = SceneBase.Renderer;
        renderer.PushControlLocker(this);
        renderer.ScheduleTask(Duration, () => renderer.PopControlLocker(this));
        Tween.Shake(MainCamera.Current.Object, Duration, Strength, Vibration, 90, fadeOut: true);
    }
}
