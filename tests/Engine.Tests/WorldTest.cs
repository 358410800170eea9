namespace Quillane.Engine.Tests;

/// <summary>Gives each test an empty world, and fails it for an error line that it did not take.</summary>
public abstract class WorldTest : IDisposable
{
    readonly List<string> _errors = [];
    readonly List<string> _warnings = [];

    protected WorldTest() => Log.Written += Note;

    protected HeadlessHost Host { get; } = new();
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        Log.Written -= Note;
        Assert.Empty(_errors);
    }

    protected string TakeError()
    {
        var error = Assert.Single(_errors);
        _errors.Clear();
        return error;
    }

    protected string TakeWarning()
    {
        var warning = Assert.Single(_warnings);
        _warnings.Clear();
        return warning;
    }

    /// <summary>What was traced since the last call.</summary>
    protected string TakeTrace()
    {
        var text = string.Join(" ", Trace);
        Trace.Clear();
        return text;
    }

    void Note(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            _errors.Add(line.Text);
        else if (line.Level == LogLevel.Warning)
            _warnings.Add(line.Text);
    }
}
