using System.Collections.Concurrent;

namespace Quillane.LocalServer.Hosting;

/// <summary>
/// What each player may do now under one pace, whichever of their connections does it, such as a speaker's lines or
/// what a player's frames have a raid room tell. One that allows as much as a new one would is forgotten, once more
/// than the limits keep are held.
/// </summary>
sealed class Allowances(Pace pace, TimeProvider clock, int kept)
{
    readonly ConcurrentDictionary<ulong, Allowance> held = [];

    /// <summary>
    /// How many may be held before the next look for those to forget: twice what the last look left, so that while
    /// many more players than are kept all have uses taken, a take does not look at every one of them.
    /// </summary>
    int lookAt;

    /// <summary>Takes one of the player's uses, or none past the pace.</summary>
    public bool TryTake(ulong player)
    {
        if (held.Count > Math.Max(kept, Volatile.Read(ref lookAt)))
        {
            foreach (var (id, allowance) in held)
                if (allowance.IsWhole)
                    held.TryRemove(KeyValuePair.Create(id, allowance));
            Volatile.Write(ref lookAt, 2 * held.Count);
        }
        return held.GetOrAdd(player, _ => new(pace, clock)).TryTake();
    }
}
