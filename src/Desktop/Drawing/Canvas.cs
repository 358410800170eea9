namespace Quillane.Desktop;

/// <summary>The colour and depth buffers that cameras draw into before the picture is copied to where it belongs.</summary>
sealed unsafe class Canvas : IDisposable
{
    readonly uint _framebuffer = Gl.Create(Gl.GenFramebuffers);
    readonly uint _color;
    readonly uint _depth = Gl.Create(Gl.GenRenderbuffers);
    readonly bool _isReadable;

    /// <param name="readable">Whether its colours are a texture that a shader can read; it then has no samples.</param>
    public Canvas(int width, int height, int samples, bool readable = false)
    {
        (Width, Height, Samples, _isReadable) = (width, height, readable ? 0 : samples, readable);
        Bind(Gl.Framebuffer);
        if (readable)
        {
            _color = Gl.Create(Gl.GenTextures);
            BindColors();
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, Gl.Linear);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, Gl.ClampToEdge);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, Gl.ClampToEdge);
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, 0);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, _color, 0);
        }
        else
        {
            _color = Gl.Create(Gl.GenRenderbuffers);
            Attach(_color, Gl.Rgba8, Gl.ColorAttachment0);
        }
        Attach(_depth, Gl.DepthComponent24, Gl.DepthAttachment);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    public void Bind(uint target) => Gl.BindFramebuffer(target, _framebuffer);

    /// <summary>Binds the colours of a readable canvas to the active texture unit.</summary>
    public void BindColors() => Gl.BindTexture(Gl.Texture2D, _color);

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Delete(_isReadable ? Gl.DeleteTextures : Gl.DeleteRenderbuffers, _color);
        Gl.Delete(Gl.DeleteRenderbuffers, _depth);
    }

    void Attach(uint buffer, uint format, uint attachment)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
