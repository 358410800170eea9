using Quillane.Client.Core;

namespace Quillane.Client.Battle;

/// <summary>Shakes the main camera, and holds the scene's control lock for as long.</summary>
public class ShakeEventClip : AnimationEventClip, IControlLocker
{
    /// <summary>Seconds of game time: the shake and the lock.</summary>
    public float Duration = 2.0f;
    public Vector3 Strength = new(1.0f, 1.0f, 1.0f);
    public int Vibration = 30;
    bool m_ControlLock;

    // A shake that begins while another shakes the same camera ends that one first, so that the camera comes to rest
    // where it stood and not where the first shake had thrown it.
    static readonly Dictionary<SceneObject, Tween> s_Shaking = [];

    static ShakeEventClip() => Runtime.Defaults(() => s_Shaking.Clear());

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
        var camera = MainCamera.Current.Object;
        if (s_Shaking.Remove(camera, out var running) && running.IsPlaying)
            running.Kill(complete: true);
        var shake = Tween.Shake(camera, Duration, Strength, Vibration, 90, fadeOut: true);
        s_Shaking[camera] = shake;
        shake.OnComplete(() =>
        {
            if (s_Shaking.TryGetValue(camera, out var current) && current == shake)
                s_Shaking.Remove(camera);
        });
    }
}
