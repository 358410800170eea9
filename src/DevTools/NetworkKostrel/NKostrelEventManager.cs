using System.Globalization;
using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.NetworkKostrel.Kernel;

/// <summary>
/// Numbered messages between clients through the remote database: each message is a record indexed by its padded id,
/// and a client reads those above the last that it has read.
/// </summary>
public abstract class NKostrelEventManager : IKostrelClass
{
    const int PaddedLength = 9;

    readonly Dictionary<int, Action> _ResponseHandlers = [];
    public int TheMessageID;
    readonly Dictionary<int, Action<KostrelDescriptor>> _Definition = [];
    readonly Action<Exception> _Failure;
    readonly string _IndexName;
    int _LastMessageOID;
    Action? _SendSuccess;

    /// <param name="aIndexName">The index that holds the messages' padded ids.</param>
    protected NKostrelEventManager(NKostrel aDatabase, string aIndexName, Action<Exception> aFailure) =>
        (Database, _IndexName, _Failure) = (aDatabase, aIndexName, aFailure);

    public NKostrel Database { get; }
    KostrelDatabase? IKostrelClass.Database => Database;
    public int OID { get; set; }
    public byte Version { get; set; }

    /// <summary>The id of the last message read.</summary>
    public int LastMessageOID => _LastMessageOID;

    public abstract string ClassName();

    /// <summary>Registers a message: the columns that follow its number, and what receiving it does.</summary>
    public void Add(int aMessageID, Action<KostrelDescriptor> aDefinition, Action aReceive)
    {
        _Definition[aMessageID] = aDefinition;
        _ResponseHandlers[aMessageID] = aReceive;
    }

    /// <summary>
    /// Sends the message with the columns as they stand. Its id is asked for first: the index holds it, and an id
    /// that the server chose while saving would reach the index too late.
    /// </summary>
    public void Send(int aMessageID, Action? aSendSuccess = null)
    {
        TheMessageID = aMessageID;
        _SendSuccess = aSendSuccess ?? (() => { });
        Database.ServerGetNewOID(
            oid =>
            {
                OID = oid;
                DBSave();
            },
            _Failure
        );
    }

    public virtual void Definition(KostrelDescriptor descriptor)
    {
        descriptor.Structure(() => TheMessageID, value => TheMessageID = value);
        if (!_Definition.TryGetValue(TheMessageID, out var columns))
            return;
        descriptor.Index(_IndexName, () => Padded(OID));
        columns(descriptor);
    }

    public void DBSave() => _ = new KostrelDescriptor(this, OID, Version, _SendSuccess, _Failure);

    /// <summary>Reads the messages after the last one read, in order, and runs the handler of each.</summary>
    public void FindMessages() =>
        Database.ServerFindGreaterThan(
            _IndexName,
            NKostrelSort.Ascending,
            Padded(_LastMessageOID),
            found =>
            {
                foreach (int oid in found)
                {
                    _ = new KostrelDescriptor(oid, this, aAutoCreate: false);
                    if (!_ResponseHandlers.TryGetValue(TheMessageID, out var handler))
                    {
                        _Failure(new NKostrelNotSupportedException($"{TheMessageID} is not supported"));
                        return;
                    }
                    handler();
                    _LastMessageOID = oid;
                }
            },
            _Failure
        );

    static string Padded(int oid) => oid.ToString(CultureInfo.InvariantCulture).PadLeft(PaddedLength, '0');
}
