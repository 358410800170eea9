namespace Quillane.Engine.Assets;

/// <summary>A stored asset on its way to a decoder.</summary>
/// <param name="Name">The file's name without folder and extension, in lower case.</param>
/// <param name="Store">Where it came from, and so where the assets that it names are found.</param>
public sealed record AssetFile(string Name, byte[] Bytes, AssetStore Store);
