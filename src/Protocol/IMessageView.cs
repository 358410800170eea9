using Google.FlatBuffers;

namespace Quillane.Protocol;

/// <summary>A table read in place from received bytes, such as <c>SigninResponse</c>.</summary>
public interface IMessageView : IFlatbufferObject
{
    static abstract bool Verify(MessageVerifier verifier, uint table);
}
