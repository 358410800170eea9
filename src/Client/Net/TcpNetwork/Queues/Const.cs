namespace Quillane.Client.Net.TcpNetwork;

/// <summary>Wraps a plain value so that it can travel through a queue whose empty slots hold null.</summary>
public sealed class Const<T>(T value = default)
    where T : struct
{
    public T Value { get; set; } = value;
}
