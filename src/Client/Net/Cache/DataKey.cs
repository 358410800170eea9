namespace Quillane.Client.Net;

/// <summary>A key of the reply cache together with the one type its value has, so that the compiler checks both.</summary>
public readonly record struct DataKey<T>(string Name)
{
    public static implicit operator string(DataKey<T> key) => key.Name;
}
