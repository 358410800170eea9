/*
 * Describes a pause as a resume point, two lengths of time and an optional condition, which
 * Routine reads to decide when to go on. Instances cannot change once made, so EndOfFrame and
 * FixedStep can each be one shared object.
 */
namespace Quillane.Engine.Time;

internal enum ResumePoint
{
    Frame,
    FixedStep,
    EndOfFrame,
}

/// <summary>What a routine yields to pause. Yielding null waits one frame, as does every wait at the least.</summary>
public sealed class Wait
{
    Wait() { }

    public static Wait EndOfFrame { get; } = new() { Point = ResumePoint.EndOfFrame };
    public static Wait FixedStep { get; } = new() { Point = ResumePoint.FixedStep };

    internal ResumePoint Point { get; private init; }
    internal float GameSeconds { get; private init; }
    internal float RealTimeSeconds { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { GameSeconds = seconds };

    public static Wait RealSeconds(float seconds) => new() { RealTimeSeconds = seconds };

    /// <summary>
    /// The condition is asked no earlier than the frame after the yield.
    /// </summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
