namespace Assets.Kostrel.Kernel;

/// <summary>The four fields that open every record.</summary>
public sealed record KostrelClassHeader(int OID, byte Version, string ClassName, int Size)
{
    /// <summary>The length of a header with an empty class name, and so of the smallest record.</summary>
    internal const int MinimumSize = 13;

    public override string ToString() => $"{ClassName} #{OID} [{Version}]={Size}";

    /// <summary>Reads the header at the start of a record; a record that ends too soon throws.</summary>
    public static KostrelClassHeader Read(Stream record)
    {
        int size = KostrelTypeIO.ReadInt(record);
        return new(
            KostrelTypeIO.ReadInt(record),
            KostrelTypeIO.ReadByte(record),
            KostrelTypeIO.ReadString(record),
            size
        );
    }

    internal void Write(Stream record)
    {
        KostrelTypeIO.WriteInt(record, Size);
        KostrelTypeIO.WriteInt(record, OID);
        KostrelTypeIO.WriteByte(record, Version);
        KostrelTypeIO.WriteString(record, ClassName);
    }
}
