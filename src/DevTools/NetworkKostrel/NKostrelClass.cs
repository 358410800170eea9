using Assets.Kostrel.Kernel;
using KostrelDatabase = Assets.Kostrel.Kernel.Kostrel;

namespace Assets.NetworkKostrel.Kernel;

/// <summary>How a new object of an <see cref="NKostrelClass"/> comes by its id.</summary>
public enum NewOIDType
{
    /// <summary>It has one already, below zero.</summary>
    Static = 0,

    /// <summary>The server gives one at once.</summary>
    Generate = 1,

    /// <summary>The server chooses one when the object is first saved.</summary>
    OnSave = 2,

    /// <summary>The caller sets it.</summary>
    External = 3,
}

/// <summary>Where an existing object of an <see cref="NKostrelClass"/> is read from.</summary>
public enum ClassLoadType
{
    LoadFromServer = 0,
    LoadLocally = 1,
}

/// <summary>A base for record classes that live on a remote database, with the callbacks of their saves and loads.</summary>
public abstract class NKostrelClass : IKostrelClass
{
    public Action? SaveSuccess;

    /// <summary>Given the id and the object, or nothing and nothing when the server had no such record.</summary>
    public Action<int?, NKostrelClass?>? LoadSuccess;
    public Action<Exception>? Failure;
    readonly Action<NKostrelClass, int>? _GenerateNotification;

    /// <summary>A new object.</summary>
    /// <param name="aGenerateNotification">Told the id that <see cref="NewOIDType.Generate"/> brought.</param>
    protected NKostrelClass(
        NKostrel aDatabase,
        Action? aSaveSuccess,
        Action<Exception>? aFailure,
        NewOIDType aNewOIDType,
        Action<NKostrelClass, int>? aGenerateNotification = null
    )
    {
        (Database, SaveSuccess, Failure, _GenerateNotification) = (
            aDatabase,
            aSaveSuccess,
            aFailure,
            aGenerateNotification
        );
        switch (aNewOIDType)
        {
            case NewOIDType.Static:
                if (OID >= 0 || OID == NKostrel.cAutoAssignOID)
                    throw new NKostrelGeneralException(
                        "When using NewOIDType.Static, the OID must be less than zero and not equal to NKostrel.cAutoAssignOID"
                    );
                break;
            case NewOIDType.Generate:
                aDatabase.ServerGetNewOID(
                    oid =>
                    {
                        OID = oid;
                        _GenerateNotification?.Invoke(this, oid);
                    },
                    exception => Failure?.Invoke(exception)
                );
                break;
            case NewOIDType.OnSave:
                OID = NKostrel.cAutoAssignOID;
                break;
            case NewOIDType.External:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(aNewOIDType));
        }
    }

    /// <summary>An existing object, read from the working copy at once or fetched from the server first.</summary>
    protected NKostrelClass(
        int aOID,
        NKostrel aDatabase,
        ClassLoadType aLoadType,
        Action<int?, NKostrelClass?>? aLoadSuccess,
        Action? aSaveSuccess,
        Action<Exception>? aFailure
    )
    {
        (Database, LoadSuccess, SaveSuccess, Failure) = (aDatabase, aLoadSuccess, aSaveSuccess, aFailure);
        if (aLoadType == ClassLoadType.LoadLocally)
        {
            _ = new KostrelDescriptor(aOID, this, aAutoCreate: false);
            LoadSuccess?.Invoke(aOID, this);
            return;
        }
        aDatabase.ServerFindOID(
            aOID,
            found =>
            {
                if (found is [int first, ..])
                {
                    _ = new KostrelDescriptor(first, this, aAutoCreate: false);
                    LoadSuccess?.Invoke(first, this);
                }
                else
                    LoadSuccess?.Invoke(null, null);
            },
            exception => Failure?.Invoke(exception)
        );
    }

    public NKostrel Database { get; }
    KostrelDatabase? IKostrelClass.Database => Database;
    public virtual int OID { get; set; }
    public virtual byte Version { get; set; }

    public abstract string ClassName();

    public abstract void Definition(KostrelDescriptor descriptor);

    public virtual void DBSave() => DBSave(SaveSuccess);

    public virtual void DBSave(Action? aSaveSuccess) =>
        _ = new KostrelDescriptor(this, OID, Version, aSaveSuccess, Failure);
}
