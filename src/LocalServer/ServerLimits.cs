using Quillane.LocalServer.Hosting;

namespace Quillane.LocalServer;

/// <summary>
/// Every bound that the server holds its clients to, in one place: what one local process may ask of it, how many
/// connections and links it keeps, how fast lines, notices, sign-ups and comments may come, and what it keeps in memory
/// and on disk. A host gives a server other limits through <see cref="ServerOptions.Limits"/>, and the standalone server
/// takes them from its command line or a settings file (<c>--limits</c>, <c>--limit</c>). Each default is the bound
/// that the game's own play stays within on a busy machine.
/// </summary>
public sealed record ServerLimits
{
    /// <summary>The limits that a server has unless its host gives others.</summary>
    public static ServerLimits Default { get; } = new();

    public ConnectionLimits Connections { get; init; } = new();
    public HttpLimits Http { get; init; } = new();
    public SocketLimits Sockets { get; init; } = new();
    public ChatLimits Chat { get; init; } = new();
    public RaidRoomLimits RaidRoom { get; init; } = new();
    public AccountLimits Accounts { get; init; } = new();
    public BoardLimits Board { get; init; } = new();
    public LogLimits Log { get; init; } = new();

    /// <summary>These limits, but for the pace of new accounts: every sign-up that is asked for is taken at once.</summary>
    public ServerLimits WithUnpacedSignUps() => this with { Accounts = Accounts with { SignUps = null } };

    /// <summary>The longest that a limit waited for by a timer may be: the longest that the system's timers wait.</summary>
    public static TimeSpan LongestWait { get; } = TimeSpan.FromMilliseconds(uint.MaxValue - 1);

    /// <summary>
    /// What of these limits no server runs by, each named as the settings file names it: a group or a pace left out, a
    /// count below the least that works (no links, queue or share at all), a time below nothing, nothing where a time
    /// must pass (the accepts' pause, a pace, the keep-alive), or a wait longer than <see cref="LongestWait"/>. A
    /// server is refused such limits as it starts, rather than failing on its first connection or spinning without a
    /// pause. Empty when every limit can be taken.
    /// </summary>
    public IReadOnlyList<string> Faults()
    {
        List<string> faults = [];
        // A bound that another limit sets is named with it, and checked from both sides, so that the limit given
        // says what it may be whichever of the two it is.
        void AtLeast(string name, long value, long least, string? of = null)
        {
            if (value < least)
                faults.Add($"{name} is {value}, and must be at least {least}{(of is null ? "" : $" ({of})")}.");
        }
        void AtMost(string name, long value, long most, string? of = null)
        {
            if (value > most)
                faults.Add($"{name} is {value}, and must be at most {most}{(of is null ? "" : $" ({of})")}.");
        }
        void Time(string name, TimeSpan value, bool noneWorks = false, bool waited = false)
        {
            var least = noneWorks ? "at least 0" : "more than 0";
            if (value < TimeSpan.Zero || (value == TimeSpan.Zero && !noneWorks))
                faults.Add($"{name} is {value:c}, and must be {least}.");
            else if (waited && value > LongestWait)
                faults.Add($"{name} is {value:c}, and must be {least} and at most {LongestWait:c}.");
        }
        void Paced(string name, Pace? pace)
        {
            if (pace is null)
            {
                faults.Add($"{name} cannot be null.");
                return;
            }
            AtLeast($"{name}.AtOnce", pace.AtOnce, 1);
            Time($"{name}.Every", pace.Every);
            if (pace.Every.TotalDays * pace.AtOnce > MostPaceDays)
                faults.Add(
                    $"{name} is whole again only after {name}.AtOnce times {name}.Every, which must be at most {MostPaceDays:N0} days."
                );
        }
        bool Given(string name, object? group)
        {
            if (group is null)
                faults.Add($"{name} cannot be null.");
            return group is not null;
        }

        if (Given(nameof(Connections), Connections))
        {
            var c = Connections;
            AtLeast("Connections.FewestConnections", c.FewestConnections, 1);
            AtLeast("Connections.MostConnections", c.MostConnections, 1);
            if (c.MostConnections >= 1 && c.FewestConnections >= 1)
            {
                AtLeast(
                    "Connections.MostConnections",
                    c.MostConnections,
                    c.FewestConnections,
                    "Connections.FewestConnections"
                );
                AtMost(
                    "Connections.FewestConnections",
                    c.FewestConnections,
                    c.MostConnections,
                    "Connections.MostConnections"
                );
            }
            AtLeast("Connections.LeastKeptFiles", c.LeastKeptFiles, 0);
            AtLeast("Connections.MostKeptFiles", c.MostKeptFiles, 0);
            if (c.MostKeptFiles >= 0 && c.LeastKeptFiles >= 0)
            {
                AtLeast("Connections.MostKeptFiles", c.MostKeptFiles, c.LeastKeptFiles, "Connections.LeastKeptFiles");
                AtMost("Connections.LeastKeptFiles", c.LeastKeptFiles, c.MostKeptFiles, "Connections.MostKeptFiles");
            }
            Time("Connections.Patience", c.Patience);
            AtLeast("Connections.FirstRequestSlower", c.FirstRequestSlower, 1);
            if ((double)c.Patience.Ticks * c.FirstRequestSlower > TimeSpan.MaxValue.Ticks)
                faults.Add("Connections.Patience times Connections.FirstRequestSlower is longer than a time can be.");
            AtLeast("Connections.SilentSought", c.SilentSought, 0);
            AtLeast("Connections.SilentLoginsSpared", c.SilentLoginsSpared, 0);
            AtLeast("Connections.SparedSought", c.SparedSought, 0);
            AtLeast("Connections.LinksShare", c.LinksShare, 1);
            AtLeast("Connections.FilesShare", c.FilesShare, 1);
            AtLeast("Connections.FilesSought", c.FilesSought, 1);
            Time("Connections.FileReadSpan", c.FileReadSpan);
            AtLeast("Connections.TurnsPerPlayer", c.TurnsPerPlayer, 1);
            AtLeast("Connections.SparedAboveTurns", c.SparedAboveTurns, 0);
            AtLeast("Connections.SparedShare", c.SparedShare, 1);
            Time("Connections.BurstLasts", c.BurstLasts, noneWorks: true);
            Time("Connections.BeyondForgotten", c.BeyondForgotten, noneWorks: true);
            AtLeast("Connections.PlayersSought", c.PlayersSought, 1);
            AtLeast("Connections.NamelessShare", c.NamelessShare, 1);
            AtLeast("Connections.MostNamelessTurns", c.MostNamelessTurns, 1);
            AtLeast("Connections.UnbegunRefusals", c.UnbegunRefusals, 0);
            Time("Connections.UnbegunRefusalPatience", c.UnbegunRefusalPatience, waited: true);
            Time("Connections.UnreadWait", c.UnreadWait, noneWorks: true, waited: true);
            Time("Connections.FirstAcceptPause", c.FirstAcceptPause, waited: true);
            Time("Connections.LongestAcceptPause", c.LongestAcceptPause, waited: true);
            if (c.LongestAcceptPause < c.FirstAcceptPause)
                faults.Add("Connections.LongestAcceptPause must be at least Connections.FirstAcceptPause.");
        }
        if (Given(nameof(Http), Http))
        {
            AtLeast("Http.LongestLine", Http.LongestLine, 1);
            AtMost("Http.LongestLine", Http.LongestLine, HttpLimits.LibraryBuffer);
            AtLeast("Http.MostHeaderBytes", Http.MostHeaderBytes, 1);
            AtMost("Http.MostHeaderBytes", Http.MostHeaderBytes, HttpLimits.LibraryBuffer);
            AtLeast("Http.MostHeaders", Http.MostHeaders, 1);
            AtLeast("Http.MostBodyBytes", Http.MostBodyBytes, 1);
            const string Body = "Http.MostBodyBytes",
                Ahead = "Http.MostBodyBytesAhead";
            AtLeast(Ahead, Http.MostBodyBytesAhead, Http.MostBodyBytes, Body);
            AtLeast("Http.MostBodyBytesAheadOfOne", Http.MostBodyBytesAheadOfOne, Http.MostBodyBytes, Body);
            AtMost("Http.MostBodyBytesAheadOfOne", Http.MostBodyBytesAheadOfOne, Http.MostBodyBytesAhead, Ahead);
            AtLeast("Http.MostNamelessBodyBytesAhead", Http.MostNamelessBodyBytesAhead, Http.MostBodyBytes, Body);
            AtMost("Http.MostNamelessBodyBytesAhead", Http.MostNamelessBodyBytesAhead, Http.MostBodyBytesAhead, Ahead);
            if (Http.MostBodyBytesAheadOfOne >= 1 && Http.MostNamelessBodyBytesAhead >= 1)
                AtMost(
                    Body,
                    Http.MostBodyBytes,
                    Math.Min(Http.MostBodyBytesAheadOfOne, Http.MostNamelessBodyBytesAhead),
                    Http.MostBodyBytesAheadOfOne <= Http.MostNamelessBodyBytesAhead
                        ? "Http.MostBodyBytesAheadOfOne"
                        : "Http.MostNamelessBodyBytesAhead"
                );
            Time("Http.BodyPatience", Http.BodyPatience, waited: true);
            Time("Http.BodyPatienceWhileOthersWait", Http.BodyPatienceWhileOthersWait, waited: true);
            if (Http.BodyPatienceWhileOthersWait > Http.BodyPatience)
                faults.Add("Http.BodyPatienceWhileOthersWait must be at most Http.BodyPatience.");
            Time("Http.MostBodyTimeWhileOthersWait", Http.MostBodyTimeWhileOthersWait, waited: true);
            if (Http.MostBodyTimeWhileOthersWait < Http.BodyPatienceWhileOthersWait)
                faults.Add("Http.MostBodyTimeWhileOthersWait must be at least Http.BodyPatienceWhileOthersWait.");
            if (Http.MostBodyTimeWhileOthersWait > Http.BodyPatience)
                faults.Add("Http.MostBodyTimeWhileOthersWait must be at most Http.BodyPatience.");
            Time("Http.BodyRefusalMemory", Http.BodyRefusalMemory, noneWorks: true, waited: true);
            AtLeast("Http.MostReadAheadBytes", Http.MostReadAheadBytes, Http.LongestLine, "Http.LongestLine");
            if (Http.MostReadAheadBytes >= 1)
                AtMost("Http.LongestLine", Http.LongestLine, Http.MostReadAheadBytes, "Http.MostReadAheadBytes");
            AtLeast("Http.MostUnsentBytes", Http.MostUnsentBytes, 1);
            AtLeast("Http.MostUnsentBytesInSystem", Http.MostUnsentBytesInSystem, 1);
            Time("Http.HeadersPatience", Http.HeadersPatience);
            Time("Http.KeepAlivePatience", Http.KeepAlivePatience, waited: true);
            if (Http.SendPatience <= TimeSpan.FromSeconds(1))
                faults.Add($"Http.SendPatience is {Http.SendPatience:c}, and must be more than 00:00:01.");
            AtLeast("Http.LeastSendRate", Http.LeastSendRate, 1);
            if (Http.BodyRatePatience <= TimeSpan.FromSeconds(1))
                faults.Add($"Http.BodyRatePatience is {Http.BodyRatePatience:c}, and must be more than 00:00:01.");
            AtLeast("Http.LeastBodyRate", Http.LeastBodyRate, 1);
            Time("Http.StopPatience", Http.StopPatience, noneWorks: true, waited: true);
            Time("Http.CutFilePatience", Http.CutFilePatience, noneWorks: true, waited: true);
            AtLeast("Http.FilePieceBytes", Http.FilePieceBytes, 1);
        }
        if (Given(nameof(Sockets), Sockets))
        {
            Time("Sockets.AliveInterval", Sockets.AliveInterval, waited: true);
            AtLeast("Sockets.MissedAliveRequests", Sockets.MissedAliveRequests, 0);
            AtLeast("Sockets.MostQueuedFrames", Sockets.MostQueuedFrames, 1);
            AtLeast("Sockets.AllowancesKept", Sockets.AllowancesKept, 0);
            Paced("Sockets.UnansweredFrames", Sockets.UnansweredFrames);
            // A connection past the pace waits one interval at a time.
            if (Sockets.UnansweredFrames is { } frames)
                Time("Sockets.UnansweredFrames.Every", frames.Every, waited: true);
        }
        if (Given(nameof(Chat), Chat))
        {
            AtLeast("Chat.LinksPerPlayer", Chat.LinksPerPlayer, 1);
            Paced("Chat.Lines", Chat.Lines);
            Paced("Chat.Heard", Chat.Heard);
            AtLeast("Chat.FramesPerPlayer", Chat.FramesPerPlayer, 1);
            Paced("Chat.FramesOfNoPlayer", Chat.FramesOfNoPlayer);
            // A frame past the pace waits one interval at a time.
            if (Chat.FramesOfNoPlayer is { } unowned)
                Time("Chat.FramesOfNoPlayer.Every", unowned.Every, waited: true);
        }
        if (Given(nameof(RaidRoom), RaidRoom))
        {
            AtLeast("RaidRoom.LinksPerPlayer", RaidRoom.LinksPerPlayer, 1);
            AtLeast("RaidRoom.FramesPerPlayer", RaidRoom.FramesPerPlayer, 1);
            AtLeast("RaidRoom.FramesAtOnce", RaidRoom.FramesAtOnce, 1);
            Paced("RaidRoom.Told", RaidRoom.Told);
            Paced("RaidRoom.Heard", RaidRoom.Heard);
            Paced("RaidRoom.RefusalsTold", RaidRoom.RefusalsTold);
        }
        if (Given(nameof(Accounts), Accounts))
        {
            // No pace of sign-ups is none at all, as for a load test's guests.
            if (Accounts.SignUps is not null)
                Paced("Accounts.SignUps", Accounts.SignUps);
            AtLeast("Accounts.InMemory", Accounts.InMemory, 1);
            Time("Accounts.QuietFor", Accounts.QuietFor, noneWorks: true);
            Time("Accounts.SweepEvery", Accounts.SweepEvery, noneWorks: true);
            AtLeast("Accounts.CheckpointAfterBytes", Accounts.CheckpointAfterBytes, 0);
            AtLeast("Accounts.MostLogBytes", Accounts.MostLogBytes, 0);
        }
        if (Given(nameof(Board), Board))
        {
            AtLeast("Board.CommentLength", Board.CommentLength, 1);
            AtLeast("Board.Comments", Board.Comments, 0);
            Time("Board.CommentsApart", Board.CommentsApart, noneWorks: true);
        }
        if (Given(nameof(Log), Log))
            Paced("Log.FaultsTold", Log.FaultsTold);
        return faults;
    }

    /// <summary>How long a pace may take to be whole again after all its uses at once: its reckoning overflows beyond.</summary>
    const int MostPaceDays = 36_500;
}

/// <summary>
/// The budget of connections (<see cref="ConnectionBudget"/>), which every server of a process shares unless its limits
/// differ from these defaults: a server given others holds a budget of its own over the process's open files, which
/// only a server alone in its process should.
/// </summary>
public sealed record ConnectionLimits
{
    /// <summary>Enough for many players, where the system sets no limit of open files that a process can read.</summary>
    public int MostConnections { get; init; } = 16_384;

    /// <summary>
    /// The fewest of the process's open files kept for its own files beside the connections: the saved games, the
    /// content, and in the game its assemblies, the window and its requests.
    /// </summary>
    public int LeastKeptFiles { get; init; } = 16;

    /// <summary>The most of them kept: the budget stays half under the limit of open files, and at most this under it.</summary>
    public int MostKeptFiles { get; init; } = 1_024;

    /// <summary>The fewest connections that a process may hold, however few files it may open.</summary>
    public int FewestConnections { get; init; } = 8;

    /// <summary>
    /// How long a connection may wait for its first request or its login, from its accept. The game's client sends its
    /// own at once.
    /// </summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How many times the patience a connection's first HTTP request has, and a socket's login that has come but lies
    /// unread: before it shows, the server reads it on the pool's threads, which a crowd of requests or a busy machine
    /// may keep busy for seconds.
    /// </summary>
    public int FirstRequestSlower { get; init; } = 3;

    /// <summary>
    /// How many of the connections waiting longest for a first request or a login are looked at, to make room, for one
    /// whose login was refused or waits for the rest from its client, or that has sent nothing.
    /// </summary>
    public int SilentSought { get; init; } = 64;

    /// <summary>
    /// How many connections of the chat or the raid room that wait for a login a port may hold among those looked at
    /// before its first is closed as a flood's: the game's own link logs in a frame or more after it connects, some
    /// hundreds of milliseconds on a busy machine, and as the only such beside a crowd of requests it was closed at
    /// the next accept, where a flood that sends nothing holds dozens.
    /// </summary>
    public int SilentLoginsSpared { get; init; } = 2;

    /// <summary>
    /// How many of a crowd's connections, in each order in which the budget closes them, are looked at for one that is
    /// not on its first request, which is closed before the newcomers among them: a flood whose every connection makes
    /// one request left none to find, and read whole for each choice its 16,384 connections held the budget for
    /// milliseconds, every accept and request waiting behind it.
    /// </summary>
    public int SparedSought { get; init; } = 64;

    /// <summary>What part of the budget the logged-in links of the chat and the raid room may hold together: one in so many.</summary>
    public int LinksShare { get; init; } = 2;

    /// <summary>What part of the budget the hosted files held open for their answers may take: one in so many.</summary>
    public int FilesShare { get; init; } = 4;

    /// <summary>
    /// How many of the files being sent, those whose answers last wrote longest ago first, are looked at for the one
    /// to cut off for a newer file, a slow reader's (<see cref="FileReadSpan"/>): a few, since each look asks the
    /// system of each, a newer file's request at a time.
    /// </summary>
    public int FilesSought { get; init; } = 64;

    /// <summary>
    /// The least time over which what a file's reader has taken is counted, when the one to cut off for a newer file is
    /// sought: one held for less counts what its reader took as though over so long, so that a crowd's newest files,
    /// whose readers took what their small windows hold in a moment, do not look faster than a download read for long.
    /// </summary>
    public TimeSpan FileReadSpan { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How many HTTP requests of one player may be under way at once, over all of his connections, the rest waiting
    /// for their turns: as many as his frames in the raid room, where the game sends one or two at a time.
    /// </summary>
    public int TurnsPerPlayer { get; init; } = 4;

    /// <summary>
    /// How many connections beyond his turns a player may hold before his are a crowd, the first closed to make room:
    /// the game's client opens a few at once beside the one it keeps alive (five have been seen), where a flood of one
    /// process holds hundreds.
    /// </summary>
    public int SparedAboveTurns { get; init; } = 12;

    /// <summary>
    /// What part of the budget the connections that all players hold beyond their turns may take together: one in so
    /// many. Once they take as much, those of the player beyond his turns longest are closed to make room before any
    /// newcomer's. Forty guests of one process, each within what a game may hold, held more than the budget together,
    /// and the newcomers closed for them were another player's reconnect and a new player's sign-up; a crowd that held
    /// exactly this part had a game's burst, its requests not read yet, closed as newcomers.
    /// </summary>
    public int SparedShare { get; init; } = 4;

    /// <summary>
    /// How long a player may hold connections beyond his turns before, past <see cref="SparedShare"/>, they are closed
    /// before those of any player who holds beyond his turns for less: the game's client sends a few requests at once
    /// now and then, on up to seven connections, and lets each go once it has been unused for 4 s, where a crowd of
    /// guests holds its connections for as long as it goes on. Closed as the player who held the most beyond his
    /// turns, a game's burst of seven lost three connections within moments beside guests that each held six.
    /// </summary>
    public TimeSpan BurstLasts { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a player may hold no more connections than his turns and still hold beyond them since he first did: a
    /// crowd's connection closed to make room comes back within moments, and counted anew each time it was closed down
    /// to his turns, every one of 87 guests of a crowd held beyond his turns for less than a game's burst lasts; on a
    /// busy machine a reconnect's request may wait seconds to be read. Past it, what he held beyond them is forgotten
    /// as fast as he held it: a crowd whose guests each dropped within their turns for a little longer, in rotation,
    /// was counted anew at every return. About the 4 s for which the game's client keeps a connection unused, so that
    /// the game's bursts apart are each as short as they are.
    /// </summary>
    public TimeSpan BeyondForgotten { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How many of the players who hold the most connections are looked at for one to close, when those looked at
    /// first have all of theirs under way.
    /// </summary>
    public int PlayersSought { get; init; } = 64;

    /// <summary>
    /// What part of the budget the requests that name no player, such as a sign-up, the server information or the
    /// weather, may hold under way at once: one in so many.
    /// </summary>
    public int NamelessShare { get; init; } = 8;

    /// <summary>
    /// The most requests that name no player that may be under way at once, whatever the budget: each waits on the
    /// pool's queue once it holds its turn, in front of every other player's work, and a crowd of one process that
    /// held the eighth of 16,384 kept 2,000 of them there, another player's requests on his kept-alive connection
    /// waiting most of a second each behind them.
    /// </summary>
    public int MostNamelessTurns { get; init; } = 64;

    /// <summary>
    /// How many connections closed to make room may be told at once, before they close, that their requests, waiting
    /// for turns or still reading their bodies, were never begun (<see cref="UnbegunRefusalPatience"/>): each holds its
    /// file beyond the budget while its refusal goes out, so that past this many the rest are closed at once, their
    /// requests lost to the client. A refusal whose reader has taken it, or that waits behind answers its reader leaves
    /// untaken, gives its place up to the next. A game's burst has two or three waiting; none refuses nothing and
    /// closes every one at once.
    /// </summary>
    public int UnbegunRefusals { get; init; } = 16;

    /// <summary>
    /// How long such a connection is left to send its refusal before it is closed all the same: the refusal is a few
    /// hundred bytes, which the system takes at once unless the reader has left its earlier answers untaken. The
    /// budget looks at them once a second.
    /// </summary>
    public TimeSpan UnbegunRefusalPatience { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long an accept past the budget waits for the server to read the requests that have come on its newest
    /// connections, where those with the players beyond their turns are as many as the part spared: until they are
    /// read nobody can tell a crowd's reconnects from a game's new connection, and a server starved of threads for a
    /// tenth of a second, its accepts going on meanwhile, closed them one after another, or a game's before its
    /// request had come. The connections to come wait in the port meanwhile. Once a wait has passed with none read,
    /// the accepts wait no more until one is.
    /// </summary>
    public TimeSpan UnreadWait { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// How long the accept of a port, the HTTP port's, the chat's or the raid room's, waits after a failure, as while
    /// the process is out of files; it doubles with each failure in a row up to <see cref="LongestAcceptPause"/>.
    /// </summary>
    public TimeSpan FirstAcceptPause { get; init; } = TimeSpan.FromMilliseconds(50);

    public TimeSpan LongestAcceptPause { get; init; } = TimeSpan.FromSeconds(1);
}

/// <summary>The HTTP port's requests.</summary>
public sealed record HttpLimits
{
    /// <summary>What the server library holds of a request's line or headers at most.</summary>
    internal const int LibraryBuffer = 1024 * 1024;

    /// <summary>The longest request line that the server takes.</summary>
    public int LongestLine { get; init; } = 8 * 1024;

    /// <summary>
    /// The most bytes of one request's headers together, which bound each header line too. The game's are a few hundred
    /// bytes, and a browser's that opens one of the server's pages a kilobyte or two. Each request's headers are held
    /// as text, twice their bytes, from when they are read until its answer is made: at 32 kB a connection whose
    /// request waited held some 80 kB, and one process's 16,000 connections that sent such requests back to back grew
    /// the server to 6.6 GB, where with the game's headers they grew it to 1 GB.
    /// </summary>
    public int MostHeaderBytes { get; init; } = 8 * 1024;

    /// <summary>The most headers of one request.</summary>
    public int MostHeaders { get; init; } = 100;

    /// <summary>The largest body of a request; the game's largest is a few kilobytes.</summary>
    public int MostBodyBytes { get; init; } = 64 * 1024;

    /// <summary>
    /// How much memory the bodies longer than <see cref="MostReadAheadBytes"/> may hold together while their requests
    /// wait for their turns, read whole before a turn is taken so that a slow one holds none: past it the next waits,
    /// idle, for room. A body within the read-ahead, as every one of the game's is, waits in its connection's buffer
    /// and takes none of it. Each request that waited with a body of 65,000 bytes held some 120 kB, and a crowd of
    /// 16,000 connections that each sent such requests back to back held 2.5 GB of the server's memory.
    /// </summary>
    public int MostBodyBytesAhead { get; init; } = 1024 * 1024;

    /// <summary>
    /// How much of <see cref="MostBodyBytesAhead"/> the long bodies of one player's requests may hold together, the
    /// rest of his waiting for his own to come whole: four of the longest that the server takes. The game's longest is
    /// a mailbox tab taken whole, eight bytes a letter, past the read-ahead only beyond some 2,000 letters.
    /// </summary>
    public int MostBodyBytesAheadOfOne { get; init; } = 256 * 1024;

    /// <summary>
    /// How much of <see cref="MostBodyBytesAhead"/> the long bodies of the requests that name no player may hold
    /// together: the game sends none, and a crowd's held it all, another player's long body waiting behind them.
    /// </summary>
    public int MostNamelessBodyBytesAhead { get; init; } = 256 * 1024;

    /// <summary>
    /// How long a body that holds room of <see cref="MostBodyBytesAhead"/> may take to come whole before it is refused
    /// and its connection closed, its room given to the next: the game's client sends a body at once, in
    /// milliseconds, where a crowd's bodies of 65,000 bytes at three bytes a second held the room for minutes.
    /// </summary>
    public TimeSpan BodyPatience { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>
    /// How long, of <see cref="BodyPatience"/>, a body that holds room may go with nothing come while another player's
    /// body, or one of the requests that name none, waits for room, counted from the later of when the other began to
    /// wait (or it had room) and its last bytes: the game's client sends a body at once, whole in moments over the
    /// machine's own connections, where 200 guests of one process, each with slow bodies waiting, kept another
    /// player's body waiting a whole patience for every sixteen of them, some 36 s. Counted from when it had room, a
    /// body still coming that had held its room longer while nobody waited was cut the moment another began to wait.
    /// </summary>
    public TimeSpan BodyPatienceWhileOthersWait { get; init; } = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// How long a body that holds room may keep it at most once another holder's body waits, however its bytes keep
    /// coming, within <see cref="BodyPatience"/>: each round of the room takes no longer, so that a crowd whose bodies
    /// come a byte at a time, just within <see cref="BodyPatienceWhileOthersWait"/> of each other, keeps a player whose
    /// long bodies come whole waiting a round at most, and any other a round for every sixteen holders ahead of him:
    /// behind 200 guests of one process, some 13 rounds, within <see cref="BodyPatience"/>.
    /// </summary>
    public TimeSpan MostBodyTimeWhileOthersWait { get; init; } = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// How long a holder whose long body was refused for its patience has his bodies' room after every other's: a
    /// player whose bodies come whole has it first, where by their last body alone a crowd's guests who sent one
    /// whole between two slow ones ranked with him, and held a slow round of the room before him for every sixteen of
    /// them. So a guest holds such a round before him once in this time at most.
    /// </summary>
    public TimeSpan BodyRefusalMemory { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How much of a connection's requests the server reads ahead of the one that it answers: a client that sends
    /// thousands at once without reading the answers had each of 16,384 connections hold 270 kB of them, and the
    /// server 4.6 GB. It holds the longest request line and header line, and a request's body is read through it.
    /// </summary>
    public int MostReadAheadBytes { get; init; } = 16 * 1024;

    /// <summary>
    /// How much of a connection's answers may wait in the server to go out, beyond what the system's buffers hold:
    /// past it the next answer waits until the reader takes some, within <see cref="SendPatience"/>.
    /// </summary>
    public int MostUnsentBytes { get; init; } = 16 * 1024;

    /// <summary>
    /// How much of a connection's answers the system's own buffers may hold not yet sent, beyond what is on its way to
    /// the reader: left to itself, the system lets a connection's buffer grow to some 4 MB, which a reader who takes a
    /// hosted file a few bytes a second fills, and 500 such readers of one process took the whole machine's memory for
    /// its connections to its pressure line, where every program's connections are held back and their data dropped,
    /// another player's among them. What is on its way stays the system's to choose, so a download as fast as its
    /// reader is no slower. Where the system cannot bound it, its buffer is left as it is.
    /// </summary>
    public int MostUnsentBytesInSystem { get; init; } = 16 * 1024;

    /// <summary>
    /// How long a request's headers may take to come in. A connection that has sent no request yet is the budget's to
    /// close, within its patience.
    /// </summary>
    public TimeSpan HeadersPatience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a kept-alive connection may wait for its next request before it is closed.</summary>
    public TimeSpan KeepAlivePatience { get; init; } = TimeSpan.FromSeconds(130);

    /// <summary>
    /// How long an answer may go out slower than <see cref="LeastSendRate"/>, or not at all, before its connection is
    /// closed: a reader that takes none of his answers holds his connection's buffers no longer, however small they
    /// are (<see cref="Hosting.UntakenAnswers"/>). The server and its library look once a second, so it must be longer
    /// than that.
    /// </summary>
    public TimeSpan SendPatience { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The fewest bytes a second that an answer must go out at once its <see cref="SendPatience"/> has passed.</summary>
    public int LeastSendRate { get; init; } = 240;

    /// <summary>
    /// How long a body that the server reads may come slower than <see cref="LeastBodyRate"/> before its connection
    /// is closed, as the server library counts it: within the read-ahead, where a body waits for its turn, this is
    /// the bound of how long it may come. The server library looks once a second, so it must be longer than that.
    /// </summary>
    public TimeSpan BodyRatePatience { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>The fewest bytes a second that a body must come at once its <see cref="BodyRatePatience"/> has passed.</summary>
    public int LeastBodyRate { get; init; } = 240;

    /// <summary>How long a stop waits for the requests under way to be answered.</summary>
    public TimeSpan StopPatience { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a hosted file waits for the file cut off to make room for it to close before it is sent all the same:
    /// one whose answer is slow to end holds its place no longer than this.
    /// </summary>
    public TimeSpan CutFilePatience { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>How much of a hosted file is read and written at a time, which each file being sent holds in memory.</summary>
    public int FilePieceBytes { get; init; } = 64 * 1024;
}

/// <summary>The connections of the chat socket and the raid room alike.</summary>
public sealed record SocketLimits
{
    /// <summary>How often a connection asks its peer whether it is still there.</summary>
    public TimeSpan AliveInterval { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How many of those asks in a row may go unanswered before the connection is closed.</summary>
    public int MissedAliveRequests { get; init; } = 3;

    /// <summary>How many frames may wait to be sent to a peer; one that has stopped reading is dropped past it.</summary>
    public int MostQueuedFrames { get; init; } = 256;

    /// <summary>
    /// What one connection's peer may send of frames that the server answers nothing to, keep-alive answers and
    /// messages of a kind that it passes over, or that the chat or the raid room refuses, and every login, on the wall
    /// clock: past it the next frame waits unread. The game sends one such a keep-alive, every twenty seconds, a refused
    /// frame now and then and a login a connection; two
    /// links of one player that sent keep-alive answers and messages of no kind back to back took two of the server's
    /// processors for as long as they went on, and 600 connections that never logged in, sending only keep-alive
    /// answers, three; one link's refused lines, answered as fast as they came, some 20,000 a second, and its accepted
    /// logins 18,000.
    /// </summary>
    public Pace UnansweredFrames { get; init; } = new(64, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// How many players' allowances (their lines, their notices) may be kept before those that allow as much as a new
    /// one would are forgotten.
    /// </summary>
    public int AllowancesKept { get; init; } = 256;
}

/// <summary>The chat socket.</summary>
public sealed record ChatLimits
{
    /// <summary>
    /// How many chat links a player holds at once: the game's chat, and in a developer's run the developer's chat
    /// window beside it. A reconnect, beside a link not yet seen to drop, ends the oldest.
    /// </summary>
    public int LinksPerPlayer { get; init; } = 2;

    /// <summary>The lines of one speaker as a person types them: a few in a row, then one a second.</summary>
    public Pace Lines { get; init; } = new(5, TimeSpan.FromSeconds(1));

    /// <summary>
    /// What one listener of the chat is sent of the others' lines: a little more than a channel of people at their
    /// pace says, and well below the one message a frame that the game takes, so that its queue never fills.
    /// </summary>
    public Pace Heard { get; init; } = new(20, TimeSpan.FromMilliseconds(100));

    /// <summary>
    /// How many frames one player's links may have under way together, and all the connections not logged in
    /// together: the game sends one at a time on each of its two links, and a crowd of connections that never log in,
    /// each frame of theirs going to the pool's queue as it came, kept every other player's requests waiting behind
    /// thousands of them.
    /// </summary>
    public int FramesPerPlayer { get; init; } = 4;

    /// <summary>
    /// What all the connections that no player owns may have handled of their frames together, on the wall clock:
    /// those not logged in, and logins that name no player's session. The game sends such a frame only now and then,
    /// a login of a session that a later sign-in ended, and a developer's chat window its tester's login; 3,000
    /// connections that never logged in, each sending lines back to back, had theirs handled four at a time as fast as
    /// the turns came round, and another player's request spent 20 to 46 ms of the server's work behind them.
    /// </summary>
    public Pace FramesOfNoPlayer { get; init; } = new(64, TimeSpan.FromMilliseconds(10));
}

/// <summary>The raid room socket.</summary>
public sealed record RaidRoomLimits
{
    /// <summary>
    /// How many raid room links a player holds at once: the game's one. A reconnect, beside a link not yet seen to
    /// drop, ends the older.
    /// </summary>
    public int LinksPerPlayer { get; init; } = 1;

    /// <summary>
    /// How many frames one player's connections may have under way together. The game's client has one connection,
    /// and a second for a moment when it reconnects.
    /// </summary>
    public int FramesPerPlayer { get; init; } = 4;

    /// <summary>How many plays of the room's transactions may stand in front of the requests' workers together.</summary>
    public int FramesAtOnce { get; init; } = 32;

    /// <summary>
    /// What one player's frames have a raid room tell the others: a battle's join and enter, then a hit of health and
    /// one of the costume a turn of the player's, which with the boss's turn takes two seconds at least, and a few
    /// more at once for the hits held back over a drop.
    /// </summary>
    public Pace Told { get; init; } = new(10, TimeSpan.FromMilliseconds(500));

    /// <summary>
    /// What one member of a raid room is sent of the others' notices: all that a full room of players at their
    /// turns tells, fifty others at about one hit a second, with room for a burst of them, and still below the one
    /// message a frame that the game takes at sixty frames a second, so that its queue never fills.
    /// </summary>
    public Pace Heard { get; init; } = new(100, TimeSpan.FromMilliseconds(18));

    /// <summary>
    /// What of one player's refused frames, such as a hit beyond what the battle could deal, the log is told: the first
    /// few, and then one a minute, which says how many were left untold before it, or, when no more come, says only
    /// that once the minute is over. The game sends none, and a client
    /// that sends nothing else would otherwise have a line written for each, as fast as the room answers them.
    /// </summary>
    public Pace RefusalsTold { get; init; } = new(10, TimeSpan.FromMinutes(1));
}

/// <summary>The accounts, in memory and in the saved games.</summary>
public sealed record AccountLimits
{
    /// <summary>
    /// How often the routes may make a new account, of all callers together: as the people of one machine make them,
    /// a few to begin with, such as a family's or a tester's who starts over, and then one every few minutes, since
    /// each holds its saved game for good. Null for no bound, as for a load test's guests. Accounts made by
    /// <see cref="GameServer.Prepare"/> are never held back.
    /// </summary>
    public Pace? SignUps { get; init; } = new(10, TimeSpan.FromMinutes(3));

    /// <summary>
    /// How many accounts may be in memory once they are read: beyond it, those of players who have been quiet for
    /// <see cref="QuietFor"/> are left to the saved games, the quietest first, down to three quarters of it, and read
    /// again when they come back. Players who are not quiet stay, however many they are.
    /// </summary>
    public int InMemory { get; init; } = 1_024;

    /// <summary>How long a player has sent nothing before the account may be left to the saved games.</summary>
    public TimeSpan QuietFor { get; init; } = TimeSpan.FromMinutes(2);

    /// <summary>How long after one sweep of the quiet accounts the next may come, so that a crowd at play is not swept over and over.</summary>
    public TimeSpan SweepEvery { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How much is written to the log before its pages are copied into the database file: about a thousand pages,
    /// after which the database itself would have copied them.
    /// </summary>
    public long CheckpointAfterBytes { get; init; } = 4 << 20;

    /// <summary>
    /// The most that the log may hold once a checkpoint has copied what it could. Beside commits that never pause, a
    /// checkpoint that lets them go on never copies the log whole, and a log never copied whole is never begun again:
    /// one player's requests, back to back, grew it by 25 MB a second. Past the bound the checkpoint waits for the
    /// commit under way, holds the next back while it copies the whole log, and empties the file.
    /// </summary>
    public long MostLogBytes { get; init; } = 64 << 20;
}

/// <summary>The heroines' boards.</summary>
public sealed record BoardLimits
{
    /// <summary>The most letters of one comment.</summary>
    public int CommentLength { get; init; } = 200;

    /// <summary>The comments of one player kept on all the boards together.</summary>
    public int Comments { get; init; } = 100;

    /// <summary>
    /// The least time between two comments of one player on one board, shorter than it takes to type one: the bound
    /// is for flooding a board, and a player who praises two heroines writes on each as soon as he has typed it.
    /// </summary>
    public TimeSpan CommentsApart { get; init; } = TimeSpan.FromSeconds(10);
}

/// <summary>What the server writes of itself into its host's log.</summary>
public sealed record LogLimits
{
    /// <summary>
    /// How many of the server's own faults the host is told: the first few, and then one a minute, which says how many
    /// were left untold before it, or, when no more come, says only that once the minute is over. A fault that every
    /// request of a client meets, as a saved game that cannot be read, would otherwise write its stack for each, about
    /// two megabytes a second from one process that sends them back to back.
    /// </summary>
    public Pace FaultsTold { get; init; } = new(10, TimeSpan.FromMinutes(1));
}
