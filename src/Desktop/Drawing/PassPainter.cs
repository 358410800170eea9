using System.Diagnostics;

namespace Quillane.Desktop;

/// <summary>Turns the calls of one camera's pass into OpenGL state and triangles.</summary>
sealed unsafe class PassPainter
{
    /// <summary>In the camera's space: from above, behind and to the left of it.</summary>
    static readonly Vector3 s_shoulderLight = new(0.55f, -0.58f, 0.6f);

    /// <summary>A picture over the whole canvas, in the canvas's own coordinates.</summary>
    static readonly Vertex[] s_wholeCanvas =
    [
        new(new Vector2(-1, -1), new(0, 0), new Color32(255, 255, 255)),
        new(new Vector2(1, -1), new(1, 0), new Color32(255, 255, 255)),
        new(new Vector2(1, 1), new(1, 1), new Color32(255, 255, 255)),
        new(new Vector2(-1, 1), new(0, 1), new Color32(255, 255, 255)),
    ];

    readonly GpuCache<Texture, GpuTexture> _textures;
    readonly GpuCache<Mesh, GpuGeometry> _meshes;
    readonly Dictionary<(Shading, ShaderSwitches), ShaderProgram> _programs = [];
    readonly GpuGeometry _batch = new();
    readonly GpuGeometry _posed = new();
    readonly uint _vertexArray = Gl.Create(Gl.GenVertexArrays);
    DrawList _list = null!;

    /// <summary>The size of the whole picture being drawn, of which the canvas may hold a band of rows.</summary>
    Vector2 _canvasSize;

    /// <summary>The first row of the whole picture that the canvas holds.</summary>
    int _bandTop;
    Camera _camera = null!;
    Atmosphere _atmosphere = null!;
    Matrix4x4 _viewProjection;

    /// <summary>The camera's viewport in the canvas's pixels, from the top left.</summary>
    Rect _viewport;

    /// <summary>While nothing has written depth, flat cameras need neither test nor clear it.</summary>
    bool _hasDepth;

    /// <summary>
    /// How long the calls handed to a driver that draws in software may pile up before it is told to start on them, so
    /// that its threads draw the first part of a frame while the game hands over the rest.
    /// </summary>
    static readonly long s_handOverEvery = Stopwatch.Frequency * 4 / 1000;

    /// <summary>The canvas's first translucent calls that a later one hides, and how many of them have gone by.</summary>
    int _hidden;
    int _translucentSeen;

    /// <summary>When the driver was last told to start on what it has.</summary>
    long _handedOver;

    /// <summary>Whether the driver draws in software, and waits for the frame's end to start unless told.</summary>
    public bool HandsOverEarly { get; init; }

    /// <summary>The triangles' draw calls sent to the driver since it was last set to 0.</summary>
    public int Draws { get; set; }

    public PassPainter(GpuCache<Texture, GpuTexture> textures, GpuCache<Mesh, GpuGeometry> meshes)
    {
        (_textures, _meshes) = (textures, meshes);
        Gl.BindVertexArray(_vertexArray);
        Gl.DepthFunc(Gl.LessOrEqual);
    }

    public void Load(DrawList list)
    {
        // Showing a smoothed frame binds arrays of its own.
        Gl.BindVertexArray(_vertexArray);
        _list = list;
        _batch.Fill(list.Vertices, list.Indices, Gl.StreamDraw);
        _posed.Fill(list.PosedVertices, [], Gl.StreamDraw);
    }

    /// <param name="hidden">How many of the canvas's first translucent calls are left out (see <see cref="CountHidden(DrawList, RenderTexture?, Canvas)"/>).</param>
    public void Begin(Canvas canvas, Color background, int hidden) =>
        Begin(canvas, background, hidden, new(canvas.Width, canvas.Height), bandTop: 0);

    /// <summary>
    /// Begins a canvas that holds the rows of a larger picture from <paramref name="bandTop"/> on: every place is
    /// worked out on the whole picture, as it would be on a canvas of its size, and moved by whole rows only where
    /// it meets the canvas, through the viewport, the scissors and the shader's place on the picture.
    /// </summary>
    public void Begin(Canvas canvas, Color background, int hidden, Vector2 pictureSize, int bandTop)
    {
        canvas.Bind(Gl.Framebuffer);
        (_canvasSize, _bandTop) = (pictureSize, bandTop);
        (_hidden, _translucentSeen) = (hidden, 0);
        if (Part is { } part)
        {
            Gl.Enable(Gl.ScissorTest);
            Scissor(part);
        }
        else
            Gl.Disable(Gl.ScissorTest);
        Clear(Gl.ColorBufferBit | Gl.DepthBufferBit, background);
        _handedOver = Stopwatch.GetTimestamp();
        _hasDepth = false;
        Gl.Enable(Gl.ScissorTest);
    }

    public void Paint(DrawList list, in DrawPass pass)
    {
        (_camera, _atmosphere) = (pass.Camera, pass.Atmosphere);
        _viewProjection = ViewProjection(_camera);
        _viewport = InPixels(_camera.Viewport, new(0, 0, _canvasSize.X, _canvasSize.Y));
        Gl.Viewport((int)_viewport.X, (int)_viewport.Y - _bandTop, (int)_viewport.Width, (int)_viewport.Height);
        Scissor(_viewport);
        if (_camera.Clear == ClearMode.Color)
            Clear(Gl.ColorBufferBit, _camera.Target is null ? _camera.Background.WithAlpha(1) : _camera.Background);
        if (_camera.Clear != ClearMode.Nothing && _hasDepth)
        {
            Clear(Gl.DepthBufferBit, default);
            _hasDepth = _camera.Viewport != Rect.Unit;
        }

        Paint(list.SolidCalls[pass.SolidCalls]);
        var translucent = list.TranslucentCalls[pass.TranslucentCalls];
        var hidden = Math.Clamp(_hidden - _translucentSeen, 0, translucent.Length);
        _translucentSeen += translucent.Length;
        Paint(translucent[hidden..]);
    }

    /// <summary>
    /// How many of the translucent calls that a canvas's passes draw, counted from the first, lie wholly under a later
    /// call that covers the whole canvas and hides what is behind it, such as a screen's backdrop over the ground that
    /// shows where there is none: drawing them would change no pixel. Only while nothing opaque has been drawn, since
    /// what is opaque leaves its depth behind for later calls, and the cover itself is then drawn without a depth test.
    /// </summary>
    public int CountHidden(DrawList list, RenderTexture? target, Canvas canvas) =>
        CountHidden(list, target, new(canvas.Width, canvas.Height), canvas.Samples > 0);

    /// <param name="canvasSize">The size of the whole picture, when it is drawn band by band.</param>
    public int CountHidden(DrawList list, RenderTexture? target, Vector2 canvasSize, bool isSampled)
    {
        _list = list;
        var (hidden, seen) = (0, 0);
        foreach (var pass in list.Passes)
        {
            if (pass.Camera.Target != target)
                continue;
            if (!list.SolidCalls[pass.SolidCalls].IsEmpty)
                return hidden;
            var calls = list.TranslucentCalls[pass.TranslucentCalls];
            var toPixels = ViewProjection(pass.Camera) * ToPixels(canvasSize);
            for (var i = 0; i < calls.Length; i++)
            {
                if (calls[i].Material.Blend == BlendMode.Opaque)
                    return hidden;
                if (pass.Camera.Viewport == Rect.Unit && CoversCanvas(calls[i], toPixels, canvasSize, isSampled))
                    hidden = seen + i;
            }
            seen += calls.Length;
        }
        return hidden;
    }

    static Matrix4x4 ViewProjection(Camera camera) => camera.View * camera.Projection * Matrix4x4.CreateScale(1, -1, 1);

    /// <summary>From the camera's clip space to the canvas's pixels, for a camera that draws on the whole canvas.</summary>
    static Matrix4x4 ToPixels(Vector2 canvasSize) =>
        Matrix4x4.CreateScale(canvasSize.X / 2, canvasSize.Y / 2, 1)
        * Matrix4x4.CreateTranslation(canvasSize.X / 2, canvasSize.Y / 2, 0);

    /// <summary>
    /// Whether a call is drawn unblended and unclipped, and two of its triangles make a rectangle, wholly within the
    /// camera's depth, that holds every point of the canvas that is shaded: then nothing drawn before it shows.
    /// </summary>
    /// <param name="isSampled">Whether the canvas shades several points of each pixel, anywhere within it.</param>
    bool CoversCanvas(in DrawCall call, in Matrix4x4 toPixels, Vector2 canvasSize, bool isSampled)
    {
        var material = call.Material;
        if (
            call.Mesh is not null
            || call.Clip.Area != Rect.Unit
            || call.Clip.Softness != Vector2.Zero
            || material.Faces != Faces.Both
            || call.IndexCount < 6
            || ShadingInputs.SecondTexture(material) is not null
        )
            return false;
        var texture = ShadingInputs.MainTexture(material, call.Texture);
        if (texture is GlyphAtlas or RenderTexture || !HidesWhatIsBehind(call, ShaderSwitches.None))
            return false;
        // The picture's copy knows whether it is solid once it has been sent; sending it now costs nothing more.
        var copy = _textures[texture];
        copy.Bind(texture);
        if (!copy.IsSolid)
            return false;

        var indices = _list.Indices.Slice(call.FirstIndex, call.IndexCount);
        var toCanvas = call.World * toPixels;
        Span<Vector2> corners = stackalloc Vector2[6];
        for (var first = 0; first + 6 <= indices.Length; first += 6)
        {
            for (var i = 0; i < 6; i++)
            {
                var place = Vector4.Transform(new Vector4(_list.Vertices[indices[first + i]].Position, 1), toCanvas);
                // What lies before or beyond the camera's reach is cut away, and hides nothing.
                if (place.W <= 0 || place.Z < -place.W || place.Z > place.W)
                    return false;
                corners[i] = new Vector2(place.X, place.Y) / place.W;
            }
            if (IsRectangleOver(corners, canvasSize, isSampled))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether two triangles are the halves of one upright rectangle, split along a diagonal, that reaches a quarter of
    /// a pixel past the centres of the pixels along every side of the canvas, or for a canvas that shades several
    /// points of each pixel, to the canvas's edges.
    /// </summary>
    internal static bool IsRectangleOver(ReadOnlySpan<Vector2> corners, Vector2 canvasSize, bool isSampled)
    {
        const float Slack = 1e-3f;
        // How far in from the canvas's edges the rectangle may stop.
        var inset = isSampled ? Slack : 0.25f;
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        if (min.X > inset || min.Y > inset || max.X < canvasSize.X - inset || max.Y < canvasSize.Y - inset)
            return false;

        // Each corner of a triangle is one of the rectangle's, numbered by its side in x and its side in y.
        Span<int> missing = stackalloc int[2];
        for (var triangle = 0; triangle < 2; triangle++)
        {
            var used = 0;
            for (var i = 0; i < 3; i++)
            {
                var corner = corners[triangle * 3 + i];
                var atMinX = MathF.Abs(corner.X - min.X) <= Slack;
                var atMaxX = MathF.Abs(corner.X - max.X) <= Slack;
                var atMinY = MathF.Abs(corner.Y - min.Y) <= Slack;
                var atMaxY = MathF.Abs(corner.Y - max.Y) <= Slack;
                if (atMinX == atMaxX || atMinY == atMaxY)
                    return false;
                used |= 1 << ((atMaxX ? 1 : 0) | (atMaxY ? 2 : 0));
            }
            if (BitOperations.PopCount((uint)used) != 3)
                return false;
            missing[triangle] = BitOperations.TrailingZeroCount(~used & 0b1111);
        }
        // The corners that each leaves out are opposite: then both lie along the same diagonal and fill the rectangle.
        return (missing[0] ^ missing[1]) == 0b11;
    }

    /// <summary>
    /// Draws a picture over the canvas once, blended and unlit as every screen's backdrop is, for nobody to see: the
    /// driver compiles its code for that drawing there and then, rather than in the first frame.
    /// </summary>
    public void Warm(Canvas canvas, Texture picture)
    {
        Begin(canvas, Color.Black, hidden: 0);
        var (width, height) = (canvas.Width, canvas.Height);
        Gl.Viewport(0, 0, width, height);
        Scissor(new(0, 0, width, height));
        Gl.BindVertexArray(_vertexArray);
        Gl.ActiveTexture(Gl.Texture0);
        _textures[picture].Bind(picture);
        SetBlend(BlendMode.Alpha);
        Gl.Enable(Gl.Blend);
        Gl.Disable(Gl.DepthTest);
        Gl.DepthMask(0);
        Gl.Disable(Gl.Culling);
        Gl.FrontFace(Gl.CounterClockwise);
        var program = Program(Shading.Unlit, ShaderSwitches.None);
        program.Use();
        program.Set(Uniform.World, Matrix4x4.Identity);
        program.Set(Uniform.ViewProjection, Matrix4x4.Identity);
        program.Set(Uniform.Tint, Color.White);
        program.Set(Uniform.UvScaleAndOffset, new Vector4(1, 1, 0, 0));
        _batch.Fill<Vertex>(s_wholeCanvas, [0, 1, 2, 0, 2, 3], Gl.StreamDraw);
        _batch.BindBatchVertices();
        _batch.BindIndices();
        Gl.DrawElements(Gl.Triangles, 6, Gl.UnsignedInt, 0);
        Gl.Disable(Gl.ScissorTest);
    }

    static void Clear(uint buffers, Color color)
    {
        Gl.DepthMask(1);
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(buffers);
    }

    /// <summary>
    /// The only pixels of the canvas to draw, when the rest holds the frame before and is drawn the same: the window's
    /// frame where only some flat pictures have moved. Null draws the whole canvas.
    /// </summary>
    public Rect? Part { get; set; }

    /// <summary>Holds drawing to an area of the whole picture, in its pixels, and to the part drawn.</summary>
    void Scissor(Rect area)
    {
        if (Part is { } part)
            area = area.Intersect(part) is { IsEmpty: false } within ? within : default;
        Gl.Scissor((int)area.X, (int)area.Y - _bandTop, (int)area.Width, (int)area.Height);
    }

    /// <summary>The whole pixels that a share of a frame covers; the share is measured from the frame's bottom.</summary>
    static Rect InPixels(Rect share, Rect frame) =>
        Rect.FromCorners(
            Vector2.Round(frame.Min + new Vector2(share.X, 1 - share.MaxY) * frame.Size),
            Vector2.Round(frame.Min + new Vector2(share.MaxX, 1 - share.Y) * frame.Size)
        );

    static void SetBlend(BlendMode blend)
    {
        var (source, destination) = blend switch
        {
            BlendMode.Additive => (Gl.One, Gl.One),
            BlendMode.Multiply => (Gl.DestinationColor, Gl.OneMinusSourceAlpha),
            BlendMode.Screen => (Gl.One, Gl.OneMinusSourceColor),
            _ => (Gl.One, Gl.OneMinusSourceAlpha),
        };
        Gl.BlendFuncSeparate(source, destination, Gl.One, Gl.OneMinusSourceAlpha);
    }

    void DrawFaces(in DrawCall call, Faces faces)
    {
        Draws++;
        Gl.Switch(Gl.Culling, faces != Faces.Both);
        Gl.CullFace(faces == Faces.Back ? Gl.Front : Gl.Back);
        Gl.DrawElements(Gl.Triangles, call.IndexCount, Gl.UnsignedInt, call.FirstIndex * sizeof(int));
    }

    void HandOverIfDue()
    {
        if (!HandsOverEarly || Stopwatch.GetTimestamp() - _handedOver < s_handOverEvery)
            return;
        Gl.Flush();
        _handedOver = Stopwatch.GetTimestamp();
    }

    void Paint(ReadOnlySpan<DrawCall> calls)
    {
        foreach (ref readonly var call in calls)
        {
            try
            {
                Paint(call);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            HandOverIfDue();
        }
    }

    void Paint(in DrawCall call)
    {
        var material = call.Material;
        var isOpaque = material.Blend == BlendMode.Opaque;
        var isGhost = isOpaque && material.Color.A * call.Tint.A < 1;
        var switches = BindTextures(call, out var isSolid);
        BindGeometry(call);

        Scissor(InPixels(call.Clip.Area, _viewport));
        SetBlend(material.Blend);
        Gl.Switch(Gl.Blend, isOpaque ? isGhost : !(isSolid && HidesWhatIsBehind(call, switches)));
        Gl.Switch(Gl.DepthTest, material.DepthTest && (_hasDepth |= isOpaque));
        Gl.DepthMask((byte)(isOpaque ? 1 : 0));
        // Clockwise on the screen is counter-clockwise upside down.
        Gl.FrontFace(call.Mirrored ? Gl.Clockwise : Gl.CounterClockwise);

        Use(material.Shader.Shading, switches, call);
        if (isGhost)
        {
            Gl.ColorMask(0, 0, 0, 0);
            DrawFaces(call, material.Faces);
            Gl.ColorMask(1, 1, 1, 1);
        }
        DrawFaces(call, material.Faces);

        if (material.OutlineWidth <= 0 || call.Mesh is null)
            return;
        Use(Shading.Unlit, (switches & ~(ShaderSwitches.Gloss | ShaderSwitches.Rim)) | ShaderSwitches.Outline, call);
        DrawFaces(call, Faces.Back);
    }

    /// <summary>
    /// Whether a call of solid pictures comes out with full alpha in every pixel, so that blending it would only copy it.
    /// Unblended, a driver that draws in software neither reads what is behind nor mixes it in, and the pixels are the
    /// same.
    /// </summary>
    bool HidesWhatIsBehind(in DrawCall call, ShaderSwitches switches)
    {
        const ShaderSwitches fading = ShaderSwitches.Glyphs | ShaderSwitches.SoftClip | ShaderSwitches.Cutout;
        var material = call.Material;
        if (
            material.Blend != BlendMode.Alpha
            || material.Shader.Shading != Shading.Unlit
            || (switches & fading) != 0
            || call.Mesh is not null
            || ShadingInputs.Tint(material).A * call.Tint.A < 1
        )
            return false;
        var vertices = _list.Vertices;
        foreach (var index in _list.Indices.Slice(call.FirstIndex, call.IndexCount))
            if (vertices[index].Color.A < 255)
                return false;
        return true;
    }

    /// <summary>Gives the parts of the shader that the call needs.</summary>
    ShaderSwitches BindTextures(in DrawCall call, out bool isSolid)
    {
        var material = call.Material;
        if (ShadingInputs.SecondTexture(material) is { } second)
        {
            Gl.ActiveTexture(Gl.Texture0 + 1);
            _textures[second].Bind(second);
            Gl.ActiveTexture(Gl.Texture0);
        }
        var texture = ShadingInputs.MainTexture(material, call.Texture);
        var copy = _textures[texture];
        copy.Bind(texture);
        isSolid = copy.IsSolid && texture is not RenderTexture && ShadingInputs.SecondTexture(material) is null;

        var switches = ShaderSwitches.None;
        if (texture is GlyphAtlas)
            switches |= ShaderSwitches.Glyphs;
        else if (texture == Texture.White && material.Shader.Shading != Shading.Blur)
            switches |= ShaderSwitches.Untextured;
        if (material.Shader.Shading == Shading.Lit)
        {
            if (material.Gloss > 0)
                switches |= ShaderSwitches.Gloss;
            if (material.Rim > 0)
                switches |= ShaderSwitches.Rim;
        }
        if (material.Blend == BlendMode.Opaque && !copy.IsSolid)
            switches |= ShaderSwitches.Cutout;
        if (material.Grey > 0 || material.Overlay.A > 0 || (material.Fog && _atmosphere.FogColor.A > 0))
            switches |= ShaderSwitches.Graded;
        if (call.Clip.Softness != Vector2.Zero)
            switches |= ShaderSwitches.SoftClip;
        return switches;
    }

    void BindGeometry(in DrawCall call)
    {
        if (call.Mesh is not { } mesh)
        {
            _batch.BindBatchVertices();
            _batch.BindIndices();
            return;
        }
        var geometry = _meshes[mesh];
        geometry.Follow(mesh);
        (call.FirstPosedVertex < 0 ? geometry : _posed).BindMeshVertices(Math.Max(call.FirstPosedVertex, 0));
        geometry.BindIndices();
    }

    void Use(Shading shading, ShaderSwitches switches, in DrawCall call)
    {
        var program = Program(shading, switches);
        program.Use();

        var material = call.Material;
        var view = _camera.Object;
        program.Set(Uniform.World, call.World);
        program.Set(Uniform.ViewProjection, _viewProjection);
        program.Set(Uniform.Eye, _camera.Orthographic ? new Vector4(-view.Forward, 0) : new(view.Position, 1));
        program.Set(Uniform.Tint, ShadingInputs.Tint(material) * call.Tint);
        program.Set(Uniform.UvScaleAndOffset, Join(material.TextureScale, material.TextureOffset));
        program.Set(Uniform.Effect, ShadingInputs.Effect(material, _canvasSize));
        program.Set(Uniform.BandOrigin, new Vector4(0, _bandTop, 0, 0));
        if (call.Mesh is not null)
            SetLighting(program, call);
        if ((switches & ShaderSwitches.Graded) != 0)
            SetGrading(program, material);
        if ((switches & ShaderSwitches.SoftClip) != 0)
        {
            var box = InPixels(call.Clip.Area, _viewport);
            var softness = Vector2.Max(call.Clip.Softness * _viewport.Size, new(0.5f));
            var band = new Vector2(0, _bandTop);
            program.Set(Uniform.ClipBox, Join(box.Min - band, box.Max - band));
            program.Set(Uniform.ClipSharpness, Join(Vector2.One / softness, default));
        }

        static Vector4 Join(Vector2 first, Vector2 second) => new(first, second.X, second.Y);
    }

    ShaderProgram Program(Shading shading, ShaderSwitches switches)
    {
        if (!_programs.TryGetValue((shading, switches), out var program))
            _programs[(shading, switches)] = program = new(shading, switches);
        return program;
    }

    void SetLighting(ShaderProgram program, in DrawCall call)
    {
        var material = call.Material;
        var light = _atmosphere.LightDirection ?? _camera.Object.DirectionToWorld(s_shoulderLight);
        var screenUnit = 2 / (_camera.Projection.M22 * _camera.ScreenRect.Height);
        Matrix4x4.Invert(call.World, out var inverse);
        program.Set(Uniform.Normals, Matrix4x4.Transpose(inverse));
        program.Set(
            Uniform.Finish,
            new Vector4(material.Glow, material.Gloss, material.Rim, material.OutlineWidth * screenUnit)
        );
        program.Set(Uniform.OutlineColor, material.OutlineColor);
        program.Set(Uniform.ToLight, new Vector4(-light.Normalized, 0));
        program.Set(Uniform.LightColor, _atmosphere.LightColor);
        program.Set(Uniform.ShadeColor, _atmosphere.ShadeColor);
        program.Set(Uniform.RimColor, _atmosphere.RimColor);
    }

    void SetGrading(ShaderProgram program, Material material)
    {
        var fogDepth = MathF.Max(_atmosphere.FogEnd - _atmosphere.FogStart, 1e-3f);
        var fogDims = material.Blend is BlendMode.Additive or BlendMode.Screen;
        program.Set(Uniform.Overlay, material.Overlay);
        program.Set(Uniform.FogColor, material.Fog ? _atmosphere.FogColor : Color.Clear);
        program.Set(Uniform.Grading, new Vector4(_atmosphere.FogStart, 1 / fogDepth, fogDims ? 1 : 0, material.Grey));
    }
}
