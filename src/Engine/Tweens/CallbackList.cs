namespace Quillane.Engine.Tweens;

/// <summary>The handlers of one widget event, which code may add to, replace or clear. One that throws ends only itself.</summary>
[Copied]
public sealed class CallbackList
{
    readonly List<Action> _handlers = [];
    readonly List<Action> _once = [];

    public int Count => _handlers.Count;

    /// <summary>Adding a handler that is already there changes nothing.</summary>
    public void Add(Action? handler)
    {
        if (handler is not null && !_handlers.Contains(handler))
            _handlers.Add(handler);
    }

    /// <summary>Adds a handler that leaves the list when it has run.</summary>
    public void AddOnce(Action handler)
    {
        Add(handler);
        _once.Add(handler);
    }

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action? handler)
    {
        Clear();
        Add(handler);
    }

    public void Remove(Action handler)
    {
        _handlers.Remove(handler);
        _once.RemoveAll(handler.Equals);
    }

    public void Clear()
    {
        _handlers.Clear();
        _once.Clear();
    }

    public void Invoke()
    {
        if (_handlers.Count == 0)
            return;
        foreach (var handler in _handlers.ToArray())
        {
            if (_once.Contains(handler))
                Remove(handler);
            if (handler.Target is not EngineObject owner || owner.Exists())
                Log.Guard(handler);
        }
    }
}
