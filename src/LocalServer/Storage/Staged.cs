namespace Quillane.LocalServer.Storage;

/// <summary>What one request hands to the log: its statements, in order, and the accounts whose parts they store.</summary>
sealed class Staged
{
    public List<(string Sql, object?[] Values)> Statements { get; } = [];

    public List<(AccountRecord Record, string? NameKey, List<(int Part, byte[] Text)> Changed)> Records { get; } = [];

    /// <summary>Ends when the statements are committed, or have failed.</summary>
    public TaskCompletionSource Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The commits of the shared state that the request read, which its answer waits for too.</summary>
    public List<Task> Waits { get; } = [];

    public bool IsEmpty => Statements.Count == 0;

    public void Add(string sql, params object?[] values) => Statements.Add((sql, values));
}
