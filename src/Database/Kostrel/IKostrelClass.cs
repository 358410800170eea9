namespace Assets.Kostrel.Kernel;

/// <summary>An object that can be stored as a record of a <see cref="Kostrel"/> database.</summary>
public interface IKostrelClass
{
    Kostrel? Database { get; }

    /// <summary>The object id; 0 until the object is first saved or loaded.</summary>
    int OID { get; set; }
    byte Version { get; set; }

    /// <summary>The name stored in the record's header.</summary>
    string ClassName();

    /// <summary>Binds the columns in file order, then the indexes. It serves both loading and saving.</summary>
    void Definition(KostrelDescriptor descriptor);
    void DBSave();
}
