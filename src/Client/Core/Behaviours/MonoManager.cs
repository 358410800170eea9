namespace Quillane.Client.Core;

/// <summary>Runs delayed actions that must outlive the screen that asks for them.</summary>
public sealed class MonoManager : MonoBase
{
    /// <summary>Set for as long as the game runs.</summary>
    public static MonoManager Instance { get; private set; } = null!;

    static MonoManager() => Runtime.Defaults(() => Instance = null!);

    public void Action(float delay, Action? action) => DelayAction(delay, action);

    public void RealTimeAction(float delay, Action? action) => RealTimeDelayAction(delay, action);

    protected override void OnAwake() => Instance = this;

    protected override void OnCombinedDestroy() => Instance = null!;

    protected override void OnAppPause(bool paused) => App.TargetFrameRate = paused ? 0 : Defines.TargetFrameRate;
}
