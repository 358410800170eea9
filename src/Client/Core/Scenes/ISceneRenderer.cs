namespace Quillane.Client.Core;

/// <summary>The current screen's tasks and control locks.</summary>
public interface ISceneRenderer
{
    bool ControlLock { get; }
    bool GlobalFog { get; set; }

    /// <summary>Runs the action on the next fixed step.</summary>
    void ScheduleTask(Action? action);

    /// <summary>Runs the action after a delay in game time, unless the screen has gone by then.</summary>
    void ScheduleTask(float delayTime, Action? action);

    void PushControlLocker(IControlLocker container);

    /// <summary>Releases the first locker of the same name; false when there is none.</summary>
    bool PopControlLocker(IControlLocker container);
}
