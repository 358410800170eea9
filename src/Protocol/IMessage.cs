using Google.FlatBuffers;

namespace Quillane.Protocol;

/// <summary>A table as a plain object, such as <c>SigninResponseT</c>.</summary>
public interface IMessage
{
    /// <summary>Writes the table and returns its offset.</summary>
    int Pack(FlatBufferBuilder builder);
}

/// <summary>A table as a plain object that can also be made from received bytes.</summary>
public interface IMessage<TSelf> : IMessage
    where TSelf : class, IMessage<TSelf>
{
    static abstract TSelf? Unpack(byte[] bytes);
}
