namespace Quillane.Desktop;

/// <summary>The colour and depth buffers that cameras draw into before the picture is copied to where it belongs.</summary>
sealed unsafe class Canvas : IDisposable
{
    readonly uint _framebuffer = Gl.Create(Gl.GenFramebuffers);
    readonly uint _color = Gl.Create(Gl.GenRenderbuffers);
    readonly uint _depth = Gl.Create(Gl.GenRenderbuffers);

    public Canvas(int width, int height, int samples)
    {
        (Width, Height, Samples) = (width, height, samples);
        Bind(Gl.Framebuffer);
        Attach(_color, Gl.Rgba8, Gl.ColorAttachment0);
        Attach(_depth, Gl.DepthComponent24, Gl.DepthAttachment);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    public void Bind(uint target) => Gl.BindFramebuffer(target, _framebuffer);

    public void Dispose()
    {
        Gl.Delete(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Delete(Gl.DeleteRenderbuffers, _color);
        Gl.Delete(Gl.DeleteRenderbuffers, _depth);
    }

    void Attach(uint buffer, uint format, uint attachment)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, Width, Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
    }
}
