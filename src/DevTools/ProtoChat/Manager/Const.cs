namespace PROTO_TCPCLIENT;

/// <summary>A value in a box, so that a value can travel through a queue whose empty slot holds nothing.</summary>
public sealed class Const<T>
{
    public Const() { }

    public Const(T value) => Value = value;

    public T Value { get; set; } = default!;
}
