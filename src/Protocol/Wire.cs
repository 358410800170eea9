using Google.FlatBuffers;

namespace Quillane.Protocol;

/// <summary>Turns messages into bytes, and bytes that nobody vouches for into messages.</summary>
public static class Wire
{
    public const string ContentType = "application/x-flatbuffers";

    public static byte[] Pack(IMessage message)
    {
        var builder = new FlatBufferBuilder(256);
        builder.Finish(message.Pack(builder));
        return builder.SizedByteArray();
    }

    /// <summary>The message as a plain object, or null when the bytes are not a sound <typeparamref name="T"/>.</summary>
    public static T? Unpack<T>(byte[] bytes)
        where T : class, IMessage<T> => T.Unpack(bytes);

    /// <summary>Verifies the bytes and gives a view of them, none of whose reads can then fail.</summary>
    public static bool TryRead<T>(byte[] bytes, out T view)
        where T : struct, IMessageView
    {
        view = default;
        if (!new MessageVerifier(bytes).VerifyRoot(T.Verify))
            return false;
        var buffer = new ByteBuffer(bytes);
        view.__init(buffer.GetInt(0), buffer);
        return true;
    }
}
