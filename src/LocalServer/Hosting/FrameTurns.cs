namespace Quillane.LocalServer.Hosting;

/// <summary>
/// How many of a socket's frames may be under way at once: those of one player, over all of their connections, and
/// in the raid room those of everybody in front of the requests' workers. A frame waits for its player's turn without a thread, first
/// come first served, and its work for one of everybody's only once it holds what it needs, so that a burst of one
/// player's frames, or of many players' at once, puts only a few at a time in front of the workers, where the other
/// players' requests queue too, and a frame that waits for its player's busy account takes no turn from the others.
/// </summary>
sealed class FrameTurns(int perPlayer, int all)
{
    readonly Dictionary<ulong, (SemaphoreSlim Gate, int Waiting)> players = [];

    /// <summary>Everybody's turns in front of the workers, which a frame's transaction takes for each of its plays.</summary>
    public SemaphoreSlim Everybody { get; } = new(all, all);

    /// <summary>The player's turn: a player's crowd waits behind its own bound, not beside the others'.</summary>
    /// <param name="player">0 for frames that no player of the server owns.</param>
    /// <param name="stop">Gives up the wait, which then takes nothing.</param>
    public async Task<Turn> Take(ulong player, CancellationToken stop)
    {
        SemaphoreSlim own;
        lock (players)
        {
            var (gate, waiting) = players.TryGetValue(player, out var held) ? held : (new(perPlayer, perPlayer), 0);
            players[player] = (gate, waiting + 1);
            own = gate;
        }
        try
        {
            await own.WaitAsync(stop);
        }
        catch
        {
            Forget(player);
            throw;
        }
        return new(this, player, own);
    }

    /// <summary>How many of the player's frames hold or wait for his turns, for a test that waits until its crowd has come.</summary>
    internal int Of(ulong player)
    {
        lock (players)
            return players.TryGetValue(player, out var held) ? held.Waiting : 0;
    }

    void Give(ulong player, SemaphoreSlim own)
    {
        own.Release();
        Forget(player);
    }

    void Forget(ulong player)
    {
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
