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

    /// <summary>Takes one of the player's uses, or none past the pace.</summary>
    public bool TryTake(ulong player)
    {
        if (held.Count > kept)
            foreach (var (id, allowance) in held)
                if (allowance.IsWhole)
                    held.TryRemove(KeyValuePair.Create(id, allowance));
        return held.GetOrAdd(player, _ => new(pace, clock)).TryTake();
    }
}
