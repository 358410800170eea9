namespace Quillane.Client.Net;

/// <summary>The client's copy of the player's state: what the server's replies said, by key, under its exact type.</summary>
public sealed class DataRepository
{
    public ItemFields Items { get; } = new();

    /// <exception cref="ArgumentException">The key was never stored.</exception>
    /// <exception cref="ArithmeticException">The value is null or of another type.</exception>
    public T Find<T>(string key) =>
        Items[key] is T value ? value : throw new ArithmeticException($"DataRepository has none. [{key}]");

    /// <inheritdoc cref="Find{T}(string)"/>
    public T Find<T>(DataKey<T> key) => Find<T>(key.Name);

    /// <summary>A list that no reply has brought yet counts as empty.</summary>
    public T[] FindOrEmpty<T>(DataKey<T[]> key) => HasEntry(key) ? Find(key) : [];

    public void Store<T>(DataKey<T> key, T value) => Items[key] = value;

    /// <summary>Whether the key holds a value other than null.</summary>
    public bool HasEntry(string key) => Items.HasElement(key);

    /// <summary>Whether the key holds a value that is not an empty collection.</summary>
    public bool ContainAnyone(string key) => HasEntry(key) && Items[key] is not ICollection { Count: 0 };

    public void ResetEntry(string key) => Items.ResetElement(key);

    public void Clear() => Items.Reset();

    /// <summary>The untyped map behind the cache.</summary>
    public sealed class ItemFields
    {
        Dictionary<string, object?> m_Elements = [];

        public object? this[string key]
        {
            get =>
                m_Elements.TryGetValue(key, out object? value)
                    ? value
                    : throw new ArgumentException(null, $"plz check network logic again. [{key}]");
            set => m_Elements[key] = value;
        }

        public bool HasElement(string name) => m_Elements.GetValueOrDefault(name) is not null;

        /// <summary>Empties a key that is present, and keeps it.</summary>
        public void ResetElement(string name)
        {
            if (m_Elements.ContainsKey(name))
                m_Elements[name] = null;
        }

        public void Reset() => m_Elements.Clear();

        internal Dictionary<string, object?> Snapshot() => new(m_Elements);

        internal void Restore(Dictionary<string, object?> snapshot) => m_Elements = snapshot;
    }
}
