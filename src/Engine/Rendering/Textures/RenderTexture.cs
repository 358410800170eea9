namespace Quillane.Engine.Rendering;

/// <summary>A texture that cameras draw into. It is transparent until one has.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    public override Color32[] ReadPixels() => Graphics.Device?.ReadPixels(this) ?? new Color32[Width * Height];
}
