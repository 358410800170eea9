namespace Quillane.LocalServer.RaidRoom;

/// <summary>
/// How many of the room's frames may be under way at once: those of one player, over all of their connections, and
/// those of everybody. A frame waits for its turn without a thread, first come first served, so that a burst of one
/// player's frames, or of many players' at once, puts only a few at a time in front of the requests' workers, where
/// the other players' requests queue too.
/// </summary>
sealed class FrameTurns(int perPlayer, int all)
{
    readonly SemaphoreSlim everybody = new(all, all);
    readonly Dictionary<ulong, (SemaphoreSlim Gate, int Waiting)> players = [];

    /// <summary>The player's turn and then one of everybody's: a player's crowd waits behind its own bound, not beside the others'.</summary>
    /// <param name="player">0 for frames that no player of the server owns.</param>
    public async Task<Turn> Take(ulong player)
    {
        SemaphoreSlim own;
        lock (players)
        {
            var (gate, waiting) = players.TryGetValue(player, out var held) ? held : (new(perPlayer, perPlayer), 0);
            players[player] = (gate, waiting + 1);
            own = gate;
        }
        await own.WaitAsync();
        await everybody.WaitAsync();
        return new(this, player, own);
    }

    void Give(ulong player, SemaphoreSlim own)
    {
        everybody.Release();
        own.Release();
        lock (players)
        {
            var (gate, waiting) = players[player];
            if (waiting == 1)
                players.Remove(player);
            else
                players[player] = (gate, waiting - 1);
        }
    }

    /// <summary>A frame's turn, given back when it is done.</summary>
    public readonly struct Turn(FrameTurns turns, ulong player, SemaphoreSlim own) : IDisposable
    {
        public void Dispose() => turns.Give(player, own);
    }
}
