namespace Quillane.Engine.Time;

/// <summary>Game time, which follows <see cref="Scale"/>, and real time, which does not. All in seconds.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long in game time, so that a stall does not skip play.</summary>
    const float LongestFrame = 1f / 3;

    static float s_frameDelta;
    static long s_fixedSteps;

    public static float Scale
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Game time since the last frame, or the fixed step's length inside a fixed step.</summary>
    public static float Delta => InFixedStep ? FixedDelta : s_frameDelta;

    public static float RealDelta { get; private set; }
    public static float Time => (float)PreciseTime;
    public static float RealTime => (float)PreciseRealTime;
    public static int Frame { get; private set; }
    public static bool InFixedStep { get; private set; }

    /// <summary>Moves the calendar without moving game or real time.</summary>
    public static TimeSpan CalendarOffset { get; set; }

    /// <summary>The calendar: the virtual clock's, or the wall's under a host that has none. Any thread may read it.</summary>
    public static DateTime UtcNow =>
        (Runtime.Started?.VirtualStartUtc?.AddSeconds(PreciseRealTime) ?? DateTime.UtcNow) + CalendarOffset;

    public static DateTime Now => UtcNow.ToLocalTime();

    internal static double PreciseTime { get; private set; }
    internal static double PreciseRealTime { get; private set; }

    public static float DeltaOf(bool realTime) => realTime ? RealDelta : Delta;

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        PreciseRealTime += realSeconds;
        s_frameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        PreciseTime += s_frameDelta;
    }

    internal static bool BeginFixedStep()
    {
        InFixedStep = Scale > 0 && (s_fixedSteps + 1) * (double)FixedDelta <= PreciseTime;
        if (InFixedStep)
            s_fixedSteps++;
        return InFixedStep;
    }

    internal static void EndFixedStep() => InFixedStep = false;

    internal static void Reset()
    {
        (Scale, RealDelta, s_frameDelta, Frame, s_fixedSteps) = (1, 0, 0, 0, 0);
        (PreciseTime, PreciseRealTime, InFixedStep, CalendarOffset) = (0, 0, false, TimeSpan.Zero);
    }
}
