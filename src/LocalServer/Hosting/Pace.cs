namespace Quillane.LocalServer.Hosting;

/// <summary>
/// How often something may happen: so many at once, and then one more for each interval that passes. The server's
/// paces are among its limits (<see cref="ServerLimits"/>).
/// </summary>
/// <param name="AtOnce">How many may come together after a quiet while, at least one.</param>
/// <param name="Every">The interval after which one more may come.</param>
public sealed record Pace(int AtOnce, TimeSpan Every);
