namespace Assets.Kostrel.Kernel;

public partial class Kostrel
{
    const string ForeignKeyExtension = ".fkr";

    /// <summary>The children of each parent, under keys of the form "Player~Items|7".</summary>
    public OrderedDictionary<string, List<int>> ForeignKeyDictionary { get; } = [];

    /// <summary>The key of a parent's list or, without <paramref name="aFullName"/>, the start shared by all such keys.</summary>
    public static string GetForeignKeyFullName(IKostrelClass aParent, string aForeignKeyName, bool aFullName) =>
        $"{aParent.ClassName()}~{aForeignKeyName}|{(aFullName ? aParent.OID : "")}";

    public void ClearForeignKeyDictionary() => ForeignKeyDictionary.Clear();

    /// <summary>Makes the child the last of this parent's, taking it from any other parent of the same relation.</summary>
    public void AddForeignKeyReference(IKostrelClass aParentClass, string aForeignKeyName, int aChildOID)
    {
        string relation = GetForeignKeyFullName(aParentClass, aForeignKeyName, aFullName: false);
        foreach (var (key, children) in ForeignKeyDictionary)
        {
            if (key.StartsWith(relation, StringComparison.Ordinal) && children.Remove(aChildOID))
                break;
        }

        string parent = GetForeignKeyFullName(aParentClass, aForeignKeyName, aFullName: true);
        ForeignKeyDictionary.TryAdd(parent, []);
        if (!ForeignKeyDictionary[parent].Contains(aChildOID))
            ForeignKeyDictionary[parent].Add(aChildOID);
    }

    void DeleteFromForeignKeys(int oid)
    {
        foreach (var (key, children) in ForeignKeyDictionary.ToArray())
        {
            children.Remove(oid);
            if (key.EndsWith($"|{oid}", StringComparison.Ordinal))
                ForeignKeyDictionary.Remove(key);
        }
    }

    void ReadForeignKeys(string root)
    {
        using var file = KostrelFiles.ReadWhole(root + ForeignKeyExtension);
        while (KostrelTypeIO.ReadBool(file))
        {
            List<int> children = [];
            ForeignKeyDictionary.Add(KostrelTypeIO.ReadString(file), children);
            for (int left = KostrelTypeIO.ReadLength(file); left > 0; left--)
            {
                int oid = KostrelTypeIO.ReadInt(file);
                if (_Reference.Exists(oid))
                    children.Add(oid);
                else
                    DatabaseLog.Info($"FK References Load: OID #{oid} does not exist in database and was skipped.");
            }
        }
    }

    void WriteForeignKeys(Stream file)
    {
        foreach (var (key, children) in ForeignKeyDictionary)
        {
            KostrelTypeIO.WriteBool(file, true);
            KostrelTypeIO.WriteString(file, key);
            KostrelTypeIO.WriteInt(file, children.Count);
            foreach (int oid in children)
                KostrelTypeIO.WriteInt(file, oid);
        }
        KostrelTypeIO.WriteBool(file, false);
    }
}
