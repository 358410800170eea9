namespace Quillane.Client.Tests;

/// <summary>
/// The game's calendar as the clock of a test's local server, so that the server and the client count the same
/// seconds: those of the virtual clock, which stands still while a request is under way and runs far ahead of the wall
/// clock while the game steps, and a jump of <see cref="Clock.CalendarOffset"/>. The server's timers, such as a
/// socket's keep-alive, still run on the wall clock.
/// </summary>
sealed class GameCalendar : TimeProvider
{
    public static GameCalendar Instance { get; } = new();

    GameCalendar() { }

    public override DateTimeOffset GetUtcNow() => new(Clock.UtcNow.Ticks, TimeSpan.Zero);
}
