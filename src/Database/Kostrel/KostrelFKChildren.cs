namespace Assets.Kostrel.Kernel;

/// <summary>One child relation of a stored object.</summary>
public sealed class KostrelFKChildren<T>(IKostrelClass aParent, Func<int, T> aConstructor, string aForeignKeyName)
{
    public string ForeignKeyName { get; set; } = aForeignKeyName;

    /// <summary>The children in the order in which they were attached, each loaded as it is reached.</summary>
    public IEnumerable<T> GetChildren()
    {
        string key = Kostrel.GetForeignKeyFullName(aParent, ForeignKeyName, aFullName: true);
        return aParent.Database?.ForeignKeyDictionary.GetValueOrDefault(key)?.Select(aConstructor) ?? [];
    }
}
