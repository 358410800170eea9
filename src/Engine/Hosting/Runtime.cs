using Quillane.Engine.Storage;

namespace Quillane.Engine;

/// <summary>The frame loop. A host starts it once and ticks it for every frame.</summary>
public static class Runtime
{
    static HostSettings? s_host;

    /// <summary>After the components' fixed step, before routines that wait for one.</summary>
    public static event Action? FixedStepped;

    /// <summary>Once a frame, before the components' <c>OnFrame</c>: the time to deliver input.</summary>
    public static event Action? FrameBegun;

    /// <summary>Once a frame, after routines and before the components' <c>OnAnimate</c>.</summary>
    public static event Action? Animating;

    /// <summary>Once a frame, when everything has moved and destroyed objects are gone.</summary>
    public static event Action? Drawing;

    /// <summary>When the engine stops: the time to drop static state. Subscriptions to these events stay.</summary>
    public static event Action? Resetting;

    /// <summary>
    /// Gives a class's statics their values now and again on every <see cref="Resetting"/>. A static constructor hands
    /// its class's reset here, so that each default is written once, in the reset: the first run and every later one
    /// begin alike.
    /// </summary>
    public static void Defaults(Action reset)
    {
        reset();
        Resetting += reset;
    }

    public static HostSettings Host =>
        s_host ?? throw new InvalidOperationException("The engine has not been started.");

    public static bool IsRunning => s_host is not null;

    /// <summary>The host, or null while none runs: read once, for a thread that may run while the engine stops.</summary>
    internal static HostSettings? Started => Volatile.Read(ref s_host);

    /// <summary>Starts an empty world, ending any earlier one.</summary>
    public static void Start(HostSettings host)
    {
        Reset();
        s_host = host;
        Directory.CreateDirectory(host.DataFolder);
        Rng.Seed(host.Seed ?? Random.Shared.Next());
        StoredSettings.Open(Path.Combine(host.DataFolder, "settings.json"));
    }

    public static void Tick(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        Mouse.BeginFrame();
        Keys.BeginFrame();
        Background.DeliverFinished();
        SceneDirector.ApplyRequests();
        Scheduler.RunFirstFrames();

        while (Clock.BeginFixedStep())
        {
            Mouse.BeginFixedStep();
            Keys.BeginFixedStep();
            Scheduler.Run(Hook.FixedStep);
            Log.Raise(FixedStepped);
            Routine.StepAll(ResumePoint.FixedStep);
            Destruction.Flush();
            Clock.EndFixedStep();
        }

        Log.Raise(FrameBegun);
        Scheduler.Run(Hook.Frame);
        Routine.StepAll(ResumePoint.Frame);
        Log.Raise(Animating);
        Scheduler.Run(Hook.Animate);
        Scheduler.Run(Hook.LateFrame);
        Destruction.Flush();
        Log.Raise(Drawing);
        Routine.StepAll(ResumePoint.EndOfFrame);
        StoredSettings.Save();
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (App.IsPaused == paused)
            return;
        App.IsPaused = paused;
        foreach (var component in SceneDirector.FindAll<Component>())
            Log.Guard(component.NotifyPause, paused);
        StoredSettings.Save();
    }

    /// <summary>Ends the game in good order: components hear of it, are destroyed, and settings are written.</summary>
    public static void Quit()
    {
        foreach (var component in SceneDirector.FindAll<Component>())
            Log.Guard(component.NotifyQuit);
        Reset();
    }

    /// <summary>Destroys the world and forgets everything that was registered with the engine.</summary>
    public static void Reset()
    {
        SceneDirector.Reset();
        Log.Raise(Resetting);
        StoredSettings.Close();
        SceneCatalogue.Reset();
        Templates.Reset();
        Destruction.Reset();
        Scheduler.Reset();
        Routine.Reset();
        Background.Reset();
        Awaited.Reset();
        Mouse.Reset();
        Keys.Reset();
        Clock.Reset();
        App.Reset();
        s_host = null;
    }
}
