using System.Globalization;
using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.NetworkKostrel.Kernel;

/// <summary>How a search sorts what it finds by the index value; sent as "N", "A" or "D".</summary>
public enum NKostrelSort
{
    Unsorted = 0,
    Ascending = 1,
    Descending = 2,
}

/// <summary>
/// An object database whose records live on a remote server, with a working copy in memory. Saves, fetches, searches,
/// locks and deletes are form posts to the server's scripts, answered through callbacks in a later frame.
/// </summary>
public partial class NKostrel : KostrelDatabase
{
    /// <summary>The object id that asks the server to choose one.</summary>
    public const int cAutoAssignOID = int.MinValue;
    public const string cGetNewOID = "get_new_oid.php";
    public const string cLockSet = "lock_set.php";
    public const string cLockClear = "lock_clear.php";
    public const string cDynamicIndexCreate = "dynamic_create.php";
    public const string cDynamicIndexPurge = "dynamic_purge.php";
    public const string cDynamicIndexDelete = "dynamic_delete.php";
    public const string cInstanceGet = "data_get.php";
    public const string cInstanceSave = "data_save.php";
    public const string cInstanceDelete = "data_delete.php";
    public const string cFindAll = "find_all.php";
    public const string cFindClass = "find_class.php";
    public const string cFindLike = "find_like.php";
    public const string cFindNotLike = "find_notlike.php";
    public const string cFindBetween = "find_between.php";
    public const string cFindNotBetween = "find_notbetween.php";
    public const string cFindEquals = "find_equals.php";
    public const string cFindGreaterThan = "find_gt.php";
    public const string cFindGreaterThanEqual = "find_gte.php";
    public const string cFindLessThan = "find_lt.php";
    public const string cFindLessThanEqual = "find_lte.php";
    public const string cFindNotEqual = "find_notequal.php";

    const int LongestLockID = 25;

    readonly Script _HostComponent;
    Action? _SuccessCallback;
    Action<Exception>? _FailureCallback;
    readonly string _URLRoot;
    List<string> _ResponseLines = [];
    readonly Dictionary<Type, Func<string, object>> _Parsers = [];
    readonly List<KeyValuePair<string, string>> _IndexArray = [];
    readonly List<int> _SearchOID = [];
    string _DatabaseLockID = "";

    /// <param name="aHostComponent">Runs the requests; they end with it.</param>
    /// <param name="aURLRoot">The server's base address.</param>
    public NKostrel(Script aHostComponent, string aURLRoot)
        : base(null, [], aMemory: true, aFileSystem: false)
    {
        _HostComponent = aHostComponent;
        _URLRoot = aURLRoot.TrimEnd('/') + "/";
        _Parsers[typeof(string)] = line => line;
        _Parsers[typeof(int)] = line => int.Parse(line, CultureInfo.InvariantCulture);
        _Parsers[typeof(long)] = line => long.Parse(line, CultureInfo.InvariantCulture);
    }

    public string URLRoot => _URLRoot;

    /// <summary>The session's lock id, sent with every request that names none of its own.</summary>
    public string DatabaseLockID
    {
        get => _DatabaseLockID;
        set
        {
            if (value is null)
                throw new NKostrelGeneralException("LockID cannot be null.  Use ClearDatabaseLockID(); instead.");
            if (value.Length > LongestLockID)
                throw new NKostrelGeneralException("LockID cannot longer than 25 characters.");
            _DatabaseLockID = value;
        }
    }

    /// <summary>The ids that the last search or fetch found, in the server's order.</summary>
    public IReadOnlyList<int> SearchOID => _SearchOID;

    public void ClearDatabaseLockID() => _DatabaseLockID = "";

    /// <summary>A line of the last counted reply, read as <typeparamref name="T"/>.</summary>
    public T Parse<T>(int aIndex)
    {
        if (aIndex < 0 || aIndex >= _ResponseLines.Count)
            throw new NKostrelGeneralException("Parameter request is out of range.");
        if (!_Parsers.TryGetValue(typeof(T), out var parser))
            throw new NKostrelGeneralException($"Cannot parse typeof({typeof(T).FullName}) types as parameters.");
        try
        {
            return (T)parser(_ResponseLines[aIndex]);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw new NKostrelGeneralException(exception.Message);
        }
    }

    public override void CommitToFileSystem(string? aFileRoot = null)
    {
        if (aFileRoot is null)
            throw new NKostrelGeneralException(
                "File Root must be specified when copying NKostrel data to the local environment."
            );
        base.CommitToFileSystem(aFileRoot);
    }

    public override KostrelClassHeader? GetHeader(int aOID) =>
        throw new NKostrelNotSupportedException("Not supported - Get Header");

    public override int GetNewOID() =>
        throw new NKostrelGeneralException("OID must be assigned prior to saving.  Use ServerGetNewOID.");

    /// <summary>Always true: whether the server holds a record is only known by asking it.</summary>
    public override bool Contains(int aOID) => true;

    public override bool Delete(int aOID) => throw new NKostrelNotSupportedException("Not supported - Delete");

    public override IEnumerable<(T Value, int OID)> All<T>(string aIndexIdentifier) =>
        throw new NKostrelNotSupportedException("Not supported - All<T>");

    public override IEnumerable<(T Value, List<int> OIDs)> AllList<T>(string aIndexIdentifier) =>
        throw new NKostrelNotSupportedException("Not supported - AllList<T>");

    public override SortedDictionary<string, List<int>> AllByClass() =>
        throw new NKostrelNotSupportedException("Not supported - AllByClass()");

    public override IEnumerable<int> AllByClass(string aClassName) =>
        throw new NKostrelNotSupportedException("Not supported - AllByClass(STRING)");

    public KostrelClassHeader? LocalGetHeader(int aOID) => HeldHeader(aOID);

    public bool LocalContains(int aOID) => HoldsRecord(aOID);

    public IEnumerable<int> LocalAllByClass(string aClassName) =>
        HeldOIDs().Where(oid => HeldHeader(oid)!.ClassName == aClassName);

    public SortedDictionary<string, List<int>> LocalAllByClass()
    {
        var classes = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (int oid in HeldOIDs())
        {
            var name = HeldHeader(oid)!.ClassName;
            if (!classes.TryGetValue(name, out var oids))
                classes[name] = oids = [];
            oids.Add(oid);
        }
        return classes;
    }

    public override MemoryStream Prepare(int aOID, bool aSave)
    {
        _IndexArray.Clear();
        return base.Prepare(aOID, aSave);
    }

    /// <summary>Gathers the value for the save under way; the server keeps the index.</summary>
    public override void SaveToIndex(int aOID, string aIndexIdentifier, object aData) =>
        Gather(aIndexIdentifier, Convert.ToString(aData, CultureInfo.InvariantCulture) ?? "");

    public override void DeleteFromIndex(int aOID, string aIndexIdentifier) => Gather(aIndexIdentifier, "");

    public override void Finish(
        int aOID,
        bool aSave,
        MemoryStream aMemory,
        string aClassName,
        KostrelDescriptor aDescriptor
    )
    {
        if (aSave)
            SaveRemotely(aOID, aMemory, aClassName, aDescriptor);
    }

    void Gather(string name, string value)
    {
        int at = _IndexArray.FindIndex(entry => entry.Key == name);
        if (at >= 0)
            _IndexArray[at] = new(name, value);
        else
            _IndexArray.Add(new(name, value));
    }
}
