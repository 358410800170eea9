using System.Text;

namespace Quillane.Engine.Assets;

/// <summary>A file handed over as it is, as bytes or as UTF-8 text.</summary>
public sealed class DataAsset(byte[] bytes) : Asset
{
    public byte[] Bytes => bytes;
    public string Text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
