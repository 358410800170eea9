namespace Assets.Kostrel.Kernel;

/// <summary>Runs an object's definition once, to read its record into it or to write it as a record.</summary>
/// <remarks>The whole load or save happens in the constructor.</remarks>
public sealed class KostrelDescriptor
{
    const byte cListEntry = 11;
    const byte cListEnd = 12;

    readonly IKostrelClass _KostrelClass;
    readonly MemoryStream _MemoryStream;
    int _StandardIndexes;
    int _DynamicIndexes;

    /// <summary>Loads a record. With <paramref name="aAutoCreate"/>, a missing one is first saved from the object as it is.</summary>
    public KostrelDescriptor(int aOID, IKostrelClass aKostrelClass, bool aAutoCreate)
    {
        _KostrelClass = aKostrelClass;
        if (aAutoCreate && !Database.Contains(aOID))
        {
            OID = aOID = aOID == 0 ? Database.GetNewOID() : aOID;
            aKostrelClass.Version = 1;
            aKostrelClass.DBSave();
        }
        if (!Database.Contains(aOID))
            throw new ArgumentException($"{aOID} does not exist.");

        _MemoryStream = Database.Prepare(aOID, aSave: false);
        ObjectHeader = KostrelClassHeader.Read(_MemoryStream);
        OID = ObjectHeader.OID;
        aKostrelClass.Version = ObjectHeader.Version;
        if (ObjectHeader.ClassName != aKostrelClass.ClassName())
            throw new ArgumentException(
                $"The loaded object is of type '{ObjectHeader.ClassName}' and is different than the expected class name of '{aKostrelClass.ClassName()}'. "
                    + "Occurs when specifying the OID for a class that is different than the one you are referencing."
            );
        aKostrelClass.Definition(this);
        Database.Finish(OID, aSave: false, _MemoryStream, ObjectHeader.ClassName, this);
    }

    /// <summary>Saves an object. A new id or version of 0 leaves the choice to the database.</summary>
    public KostrelDescriptor(
        IKostrelClass aKostrelClass,
        int aNewOID = 0,
        byte aVersion = 0,
        Action? aSuccess = null,
        Action<Exception>? aFailure = null
    )
    {
        _KostrelClass = aKostrelClass;
        Success = aSuccess;
        Failure = aFailure;
        Save = true;

        string className = aKostrelClass.ClassName();
        bool isNew = OID == 0;
        bool registered = false;
        try
        {
            if (isNew)
            {
                OID = aNewOID == 0 ? Database.GetNewOID() : aNewOID;
                Database.IdentityMap.Register(className, aKostrelClass);
                registered = true;
                aKostrelClass.Version = 1;
            }
            if (aVersion != 0)
                aKostrelClass.Version = aVersion;

            _MemoryStream = Database.Prepare(OID, aSave: true);
            ObjectHeader = new(OID, aKostrelClass.Version, className, Size: 0);
            ObjectHeader.Write(_MemoryStream);
            aKostrelClass.Definition(this);
            Database.Finish(OID, aSave: true, _MemoryStream, className, this);
        }
        catch when (aKostrelClass.Database is not null)
        {
            Database.UnindexIfUnplaced(OID);
            if (registered)
                Database.IdentityMap.RemoveFromIdentityMap(className, OID);
            if (isNew)
                OID = 0;
            throw;
        }
    }

    /// <summary>For a database whose <see cref="Kostrel.Finish"/> completes later.</summary>
    public Action? Success { get; set; }

    /// <inheritdoc cref="Success"/>
    public Action<Exception>? Failure { get; set; }

    /// <summary>The position of the list element being handled; -1 before the first.</summary>
    public int EnumerationIndex { get; set; } = -1;
    public bool Save { get; set; }
    public bool isLoading => !Save;
    public KostrelClassHeader ObjectHeader { get; set; }

    public int OID
    {
        get => _KostrelClass.OID;
        set => _KostrelClass.OID = value;
    }

    Kostrel Database => _KostrelClass.Database ?? throw new InvalidOperationException("The object has no database.");

    public static bool isDynamicIndex(string aIndexIdentifier) =>
        aIndexIdentifier.StartsWith("DYN_", StringComparison.Ordinal);

    /// <summary>Binds the next column.</summary>
    public void Structure<T>(Func<T> aGetter, Action<T> aSetter) =>
        KostrelTypeIO.Header(_MemoryStream, Save, aGetter, aSetter);

    /// <summary>Binds the next column through accessors that all objects of a class share, which spares two closures.</summary>
    public void Structure<TOwner, T>(TOwner aOwner, Func<TOwner, T> aGetter, Action<TOwner, T> aSetter)
    {
        var codec = KostrelTypeIO.CodecFor<T>();
        if (Save)
            codec.Write(_MemoryStream, aGetter(aOwner));
        else
            aSetter(aOwner, codec.Read(_MemoryStream));
    }

    /// <summary>
    /// Records the object's value in an index when saving; no value takes the object out of it.
    /// One save feeds any number of standard indexes, or a single dynamic one.
    /// </summary>
    public void Index<T>(string aIndexIdentifier, Func<T>? aData)
    {
        if (isLoading)
            return;
        if (aData is null || aData() is not { } value)
        {
            Database.DeleteFromIndex(OID, aIndexIdentifier);
            return;
        }

        bool dynamic = isDynamicIndex(aIndexIdentifier);
        if (dynamic && _DynamicIndexes > 0)
            throw new ArgumentException("You can only assign data to a single dynamic index.");
        if ((dynamic ? _StandardIndexes : _DynamicIndexes) > 0)
            throw new ArgumentException("You cannot assign data to both a dynamic and standard index.");
        if (dynamic)
            _DynamicIndexes++;
        else
            _StandardIndexes++;
        Database.SaveToIndex(OID, aIndexIdentifier, value);
    }

    /// <summary>Binds a list column. When loading, the definition gets no element: it builds one and adds it itself.</summary>
    public void Collection<T>(Action<KostrelDescriptor, ICollection<T>, T?> aDefinition, ICollection<T> aSubject) =>
        BindList(aSubject, element => aDefinition(this, aSubject, element));

    /// <inheritdoc cref="Collection{T}(Action{KostrelDescriptor, ICollection{T}, T}, ICollection{T})"/>
    public void Collection<T>(
        Action<KostrelDescriptor, ICollection<T>, T?, Action<T>> aDefinition,
        ICollection<T> aSubject,
        Action<T> aAdd
    ) => BindList(aSubject, element => aDefinition(this, aSubject, element, aAdd));

    /// <inheritdoc cref="Collection{T}(Action{KostrelDescriptor, ICollection{T}, T}, ICollection{T})"/>
    public void Array<T>(Action<KostrelDescriptor, T[], T?, Action<T>> aDefinition, T[] aSubject, Action<T> aAdd) =>
        BindList(aSubject, element => aDefinition(this, aSubject, element, aAdd));

    /// <summary>When saving, makes this object a child of the parent, in the parent's database.</summary>
    public void AddForeignKeyReference(IKostrelClass aParentClass, string aForeignKeyName)
    {
        if (!Save)
            return;
        var database = aParentClass.Database ?? throw new ArgumentException("The parent has no database.");
        database.AddForeignKeyReference(aParentClass, aForeignKeyName, OID);
    }

    void BindList<T>(IEnumerable<T> elements, Action<T?> bindElement)
    {
        EnumerationIndex = -1;
        if (Save)
        {
            foreach (var element in elements)
            {
                EnumerationIndex++;
                _MemoryStream.WriteByte(cListEntry);
                bindElement(element);
            }
            _MemoryStream.WriteByte(cListEnd);
            return;
        }

        for (int marker; (marker = _MemoryStream.ReadByte()) != cListEnd; )
        {
            if (marker < 0)
                throw new InvalidDataException($"The record {ObjectHeader} ends inside a list.");
            EnumerationIndex++;
            bindElement(default);
        }
    }
}
