/*
 * Queues targets with a due time in game time; Flush destroys those that are due and drops the
 * entries of destroyed ones.
 */
namespace Quillane.Engine.Scenes;

/// <summary>Holds destruction back until no callback is running.</summary>
static class Destruction
{
    static readonly List<(EngineObject Target, double Due)> s_doomed = [];

    public static void Schedule(EngineObject target, float delay) => s_doomed.Add((target, Clock.PreciseTime + delay));

    public static void Flush()
    {
        // Count is read anew each turn, so a target scheduled without delay by a DestroyNow goes
        // in this pass too.
        for (var i = 0; i < s_doomed.Count; i++)
            if (s_doomed[i].Due <= Clock.PreciseTime)
                s_doomed[i].Target.DestroyNow();
        s_doomed.RemoveAll(static entry => entry.Target.IsDestroyed);
    }

    public static void Reset() => s_doomed.Clear();
}
