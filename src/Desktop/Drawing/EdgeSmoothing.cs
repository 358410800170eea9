namespace Quillane.Desktop;

/// <summary>
/// Smooth edges without a graphics card. A software driver that draws every triangle smoothed pays for each triangle
/// several times over, and the battle's figures are many small triangles; so the window's frame is drawn plain and
/// its edges are smoothed in the one pass that shows it.
/// </summary>
sealed unsafe class EdgeSmoothing
{
    readonly uint _vertexArray = Gl.Create(Gl.GenVertexArrays);
    Canvas? _canvas;

    /// <summary>Compiled for the first frame with a scene, not for the first frame of all.</summary>
    ShaderProgram? _program;

    /// <summary>The plain canvas that every frame of the window is drawn on; one of another size goes.</summary>
    public Canvas Canvas(int width, int height)
    {
        if (_canvas is { } kept && (kept.Width, kept.Height) == (width, height))
            return kept;
        _canvas?.Dispose();
        return _canvas = new(width, height, samples: 0, readable: true);
    }

    /// <summary>
    /// Lets the canvas go until the next frame asks for it again, so that a capture, which draws on smoothed buffers of
    /// its own, does not hold both at once.
    /// </summary>
    public void Drop()
    {
        _canvas?.Dispose();
        _canvas = null;
    }

    /// <summary>Shows the canvas, smoothed and turned over, in a part of the window.</summary>
    public void Show(Letterbox where)
    {
        var (x, y, width, height) = where;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Disable(Gl.ScissorTest);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBufferBit);
        Gl.Viewport(x, y, width, height);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.Culling);
        (_program ??= new("EdgeSmoothing")).Use();
        Gl.ActiveTexture(Gl.Texture0);
        _canvas!.BindColors();
        Gl.BindVertexArray(_vertexArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
    }
}
