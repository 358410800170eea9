using System.Runtime.InteropServices;

namespace Quillane.Desktop;

/// <summary>
/// Draws the engine's lists with OpenGL. Everything is drawn upside down, so that a picture's first row is its top like
/// any other texture's, and is turned over on its way to the window.
/// </summary>
sealed unsafe class GlDevice : IGraphicsDevice
{
    const int SmoothSamples = 4;
    const int MostCanvases = 4;

    /// <summary>
    /// Without a graphics card the driver keeps every picture in the process's own memory: a large one that no drawing
    /// has bound for this many drawings, some seconds, leaves the display, and the next drawing that binds it uploads it
    /// anew. The icons of the menus and lists, say, are not drawn in a battle.
    /// </summary>
    internal const int IdleDrawings = 300;

    /// <summary>How often the display looks for idle pictures.</summary>
    const int IdleSweepDrawings = 30;

    /// <summary>
    /// How often the heap's free pages go back to the system without a graphics card (<see cref="NativeHeap.GiveBackFreePages"/>):
    /// a frame's bins leave some 8 MB of them in this many drawings, and giving them back takes a millisecond or two.
    /// </summary>
    const int TrimDrawings = 30;

    /// <summary>Smaller pictures stay: they take little room.</summary>
    internal const long SmallestIdleBytes = 1 << 20;

    /// <summary>The rows of a screen capture drawn at a time without a graphics card: a whole number of its tiles.</summary>
    const int BandRows = 256;
    readonly GpuCache<Texture, GpuTexture> _textures;
    readonly GpuCache<Mesh, GpuGeometry> _meshes = new(_ => new());
    readonly PassPainter _painter;
    readonly bool _isSoftware;

    /// <summary>The one used last comes last.</summary>
    readonly List<Canvas> _canvases = [];

    /// <summary>The pictures uploaded since the last drawing, still without their smaller copies.</summary>
    readonly List<GpuTexture> _waitingForLevels = [];

    /// <summary>Pictures let go that a drawing may still show: each goes after the first drawing without it.</summary>
    readonly List<Texture> _releasing = [];

    readonly DrawCount _drawings = new();

    /// <summary>Made once, so that looking for idle pictures allocates nothing.</summary>
    readonly Func<Texture, GpuTexture, bool> _isIdle;

    readonly string _name;

    RenderTexture? _frame;
    EdgeSmoothing? _edgeSmoothing;

    /// <summary>How many times a picture has been drawn into: a camera's target or a capture.</summary>
    long _paintings;

    readonly ShownFrame _shown = new();

    public GlDevice()
    {
        var renderer = _name = Marshal.PtrToStringUTF8(Gl.GetString(Gl.Renderer)) ?? "";
        _isSoftware = renderer.Contains("llvmpipe") || renderer.Contains("softpipe") || renderer.Contains("Software");
        _textures = new(texture =>
            new(texture, blendLevels: !_isSoftware, _waitingForLevels)
            {
                Drawings = _drawings,
                GivesBackFreePagesFirst = _isSoftware,
            }
        );
        _painter = new(_textures, _meshes) { HandsOverEarly = _isSoftware };
        if (_isSoftware)
            NativeHeap.KeepFreeTop();
        _isIdle = (texture, copy) => IsIdle(texture, copy.IsReadied, copy.Bytes, copy.LastDrawing, _drawings.Number);
    }

    public override string ToString() => _name;

    public GraphicsInfo Info
    {
        get
        {
            int widest;
            Gl.GetIntegerv(Gl.MaxTextureSize, &widest);
            return new(
                _name,
                Marshal.PtrToStringUTF8(Gl.GetString(Gl.Version)) ?? "",
                Marshal.PtrToStringUTF8(Gl.GetString(Gl.ShadingLanguageVersion)) ?? "",
                widest
            );
        }
    }

    /// <summary>Where in the window the screen is shown.</summary>
    public Letterbox Letterbox { get; set; }

    /// <summary>
    /// Whether a frame for the window that would draw what it shows already is left out, which the window then need not
    /// show again either (<see cref="DrewInWindow"/>).
    /// </summary>
    public bool LeavesOutUnchangedFrames { get; set; }

    /// <summary>Whether the last list for the window was drawn; false when it was left out as unchanged.</summary>
    public bool DrewInWindow { get; private set; } = true;

    /// <summary>The window's picture is gone: the next frame for it is drawn whatever it holds.</summary>
    public void ForgetShownFrame() => _shown.Forget();

    public void Draw(DrawList list, RenderTexture? screen)
    {
        Rect? part = null;
        if (screen is null && LeavesOutUnchangedFrames)
        {
            // Left out before anything else is done, so that an unchanged frame costs no more than its comparison.
            part = _shown.Compare(list, Letterbox, _paintings, new(Letterbox.Width, Letterbox.Height));
            if (_waitingForLevels.Count > 0)
                part = null;
            DrewInWindow = part is not { IsEmpty: true };
            if (!DrewInWindow)
                return;
        }
        _drawings.Number++;
        // Sent before anything is drawn, new glyphs need not wait for the drawing that read their page earlier on.
        if (GlyphAtlas.Open is { } glyphs)
            _textures[glyphs].Bind(glyphs);
        foreach (var texture in _waitingForLevels)
            texture.MakeLevels();
        _waitingForLevels.Clear();
        _textures.ReleaseOrphans();
        _meshes.ReleaseOrphans();
        if (_isSoftware && _drawings.Number % IdleSweepDrawings == 0)
            _textures.RemoveWhere(_isIdle);
        // Between two frames the bins of the one before are free, and none of the next one's is taken yet.
        if (_isSoftware && _drawings.Number % TrimDrawings == 0)
            NativeHeap.GiveBackFreePages();
        _painter.Load(list);

        var passes = list.Passes;
        for (var i = 0; i < passes.Length; i++)
            if (passes[i].Camera.Target is { } target && IsFirstFor(target, passes[..i]))
                Store(Paint(list, target, target.Width, target.Height, SmoothSamples), target);

        if (screen is null)
            DrawInWindow(list, part);
        else if (IsFirstFor(screen, passes))
        {
            // The window's frame is drawn afresh on its next canvas: meanwhile only the capture's buffers are needed.
            _edgeSmoothing?.Drop();
            if (_isSoftware)
                Capture(list, screen);
            else
            {
                var canvas = Paint(list, null, screen.Width, screen.Height, SmoothSamples);
                Store(canvas, screen);
                // A capture of the whole screen is rare, and its smoothed buffers are as large as the window's own.
                if ((canvas.Width, canvas.Height) != (Letterbox.Width, Letterbox.Height))
                    Discard(canvas);
            }
        }
        DropReleased();
    }

    /// <summary>A picture readied ahead, as the effects' are before a battle, stays on the display while it is loaded.</summary>
    public void Prepare(Texture texture)
    {
        var copy = _textures[texture];
        copy.IsReadied = true;
        copy.Bind(texture);
    }

    /// <summary>
    /// A picture is often let go in the frame whose objects stop showing it, and which still draws them, since objects
    /// go at the end of a frame: its copy goes after the first drawing that no longer binds it.
    /// </summary>
    public void Release(Texture texture)
    {
        if (texture is not RenderTexture)
            Drop(texture);
    }

    /// <summary>A picture drawn into has nothing to upload again: it goes as a released one does, and for good.</summary>
    public void Discard(RenderTexture texture) => Drop(texture);

    void Drop(Texture texture)
    {
        if (_textures.Find(texture) is not null && !_releasing.Contains(texture))
            _releasing.Add(texture);
    }

    /// <summary>The draw calls sent to the driver since the last time it was asked: outlines and depth passes included.</summary>
    public int TakeDraws()
    {
        var draws = _painter.Draws;
        _painter.Draws = 0;
        return draws;
    }

    public Color32[] ReadPixels(RenderTexture texture)
    {
        var pixels = new Color32[texture.Width * texture.Height];
        _textures[texture].BindAsFramebuffer(Gl.ReadFramebuffer, texture);
        fixed (Color32* first = pixels)
            Gl.ReadPixels(0, 0, texture.Width, texture.Height, Gl.Rgba, Gl.UnsignedByte, first);
        foreach (ref var pixel in pixels.AsSpan())
            if (pixel.A is > 0 and < 255)
                pixel = (Color32)((Color)pixel * (255f / pixel.A)) with { A = pixel.A };
        return pixels;
    }

    void DropReleased()
    {
        for (var i = _releasing.Count - 1; i >= 0; i--)
            if (_textures.Find(_releasing[i]) is not { } copy || copy.LastDrawing != _drawings.Number)
            {
                _textures.Remove(_releasing[i]);
                _releasing.RemoveAt(i);
            }
    }

    /// <summary>
    /// Whether the display may drop a picture that has not been drawn for a while. A picture drawn into has nothing to
    /// upload again, a page of glyphs is drawn in nearly every frame, and a picture readied ahead would be made again in
    /// the frame that shows it, which readying it was for.
    /// </summary>
    internal static bool IsIdle(Texture texture, bool readied, long bytes, long lastDrawing, long drawing) =>
        texture is not RenderTexture and not GlyphAtlas
        && !readied
        && bytes >= SmallestIdleBytes
        && drawing - lastDrawing > IdleDrawings;

    static bool IsFirstFor(RenderTexture target, ReadOnlySpan<DrawPass> earlier)
    {
        foreach (var pass in earlier)
            if (pass.Camera.Target == target)
                return false;
        return true;
    }

    /// <summary>
    /// Has the driver compile what the first frame will need while the game starts elsewhere: the plainest drawing,
    /// on the window's canvas, copied into the window's hidden buffer. Nothing is shown: the next frame draws over it.
    /// </summary>
    public void Warm()
    {
        // A size that is no power of two and a see-through texel, as an atlas has: the driver's code for it is the same.
        Color32 white = new(255, 255, 255);
        var picture = new Texture(3, 3, [white, white, white, white, white, white, white, white, default]);
        var canvas = WindowCanvas();
        _painter.Warm(canvas, picture);
        CopyToWindow(canvas);
        Gl.Flush();
        _textures.Remove(picture);
    }

    Canvas WindowCanvas()
    {
        var (_, _, width, height) = Letterbox;
        // Without a graphics card, smooth edges are worth their cost only where there are figures, and cost far less
        // smoothed after drawing than drawn smoothed. Plain frames are drawn on the same canvas.
        return _isSoftware
            ? (_edgeSmoothing ??= new()).Canvas(width, height)
            : TakeCanvas(width, height, SmoothSamples);
    }

    /// <param name="part">The only pixels to draw, the rest of the canvas holding the frame before; null draws all.</param>
    void DrawInWindow(DrawList list, Rect? part)
    {
        _painter.Part = part;
        Canvas canvas;
        try
        {
            canvas = Paint(list, null, WindowCanvas());
        }
        finally
        {
            _painter.Part = null;
        }
        if (_isSoftware && !list.SolidCalls.IsEmpty)
        {
            _edgeSmoothing!.Show(Letterbox);
            return;
        }
        CopyToWindow(canvas);
    }

    void CopyToWindow(Canvas canvas)
    {
        var (x, y, width, height) = Letterbox;
        canvas.Bind(Gl.ReadFramebuffer);
        if (canvas.Samples > 0)
        {
            // Samples cannot be merged and turned over in one copy.
            if (_frame?.Size != new Vector2(width, height))
                _frame = new(width, height);
            Store(canvas, _frame);
            _textures[_frame].BindAsFramebuffer(Gl.ReadFramebuffer, _frame);
        }

        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBufferBit);
        Gl.BlitFramebuffer(0, 0, width, height, x, y + height, x + width, y, Gl.ColorBufferBit, Gl.Nearest);
    }

    /// <summary>Draws the passes of the cameras that have a given target.</summary>
    Canvas Paint(DrawList list, RenderTexture? target, int width, int height, int samples) =>
        Paint(list, target, TakeCanvas(width, height, samples));

    Canvas Paint(DrawList list, RenderTexture? target, Canvas canvas)
    {
        var hidden = _painter.CountHidden(list, target, canvas);
        _painter.Begin(canvas, target is null ? Color.Black : Color.Clear, hidden);
        foreach (var pass in list.Passes)
            if (pass.Camera.Target == target)
                _painter.Paint(list, pass);
        Gl.Disable(Gl.ScissorTest);
        return canvas;
    }

    /// <summary>
    /// Draws the screen into a picture band by band, on one smoothed canvas of a band's rows, since the driver that
    /// draws in software holds a canvas in memory with all of its samples and its depth: a quarter of the memory of a
    /// canvas of the whole screen, for drawing every pass once for each band. The first band's pixels are those of a
    /// whole canvas; below it, the driver's sums over places a whole number of rows away round apart now and then, so
    /// that an edge's sample or a colour's last step comes out otherwise, at a few pixels in ten thousand.
    /// </summary>
    void Capture(DrawList list, RenderTexture screen)
    {
        _paintings++;
        var (width, height) = (screen.Width, screen.Height);
        var size = new Vector2(width, height);
        var hidden = _painter.CountHidden(list, null, size, isSampled: true);
        var band = new Canvas(width, Math.Min(BandRows, height), SmoothSamples);
        for (var top = 0; top < height; top += BandRows)
        {
            _painter.Begin(band, Color.Black, hidden, size, top);
            foreach (var pass in list.Passes)
                if (pass.Camera.Target is null)
                    _painter.Paint(list, pass);
            Gl.Disable(Gl.ScissorTest);
            var rows = Math.Min(BandRows, height - top);
            _textures[screen].BindAsFramebuffer(Gl.DrawFramebuffer, screen);
            band.Bind(Gl.ReadFramebuffer);
            Gl.BlitFramebuffer(0, 0, width, rows, 0, top, width, top + rows, Gl.ColorBufferBit, Gl.Nearest);
        }
        band.Dispose();
    }

    void Store(Canvas canvas, RenderTexture target)
    {
        // The window's own frame on its way to the window is no picture that a frame shows.
        if (target != _frame)
            _paintings++;
        var (width, height) = (canvas.Width, canvas.Height);
        _textures[target].BindAsFramebuffer(Gl.DrawFramebuffer, target);
        canvas.Bind(Gl.ReadFramebuffer);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColorBufferBit, Gl.Nearest);
    }

    void Discard(Canvas canvas)
    {
        _canvases.Remove(canvas);
        canvas.Dispose();
    }

    Canvas TakeCanvas(int width, int height, int samples)
    {
        Canvas? canvas = null;
        foreach (var kept in _canvases)
            if ((kept.Width, kept.Height, kept.Samples) == (width, height, samples))
                canvas = kept;
        canvas ??= new(width, height, samples);
        _canvases.Remove(canvas);
        _canvases.Add(canvas);
        if (_canvases.Count > MostCanvases)
        {
            _canvases[0].Dispose();
            _canvases.RemoveAt(0);
        }
        return canvas;
    }
}
