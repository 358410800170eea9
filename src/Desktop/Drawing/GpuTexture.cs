using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillane.Desktop;

/// <summary>
/// A texture on the graphics card, premultiplied and with smaller copies for drawing it small. A picture is drawn from its
/// full size alone at first, and its smaller copies are made before the next drawing: making them takes long in software,
/// and the frame that shows a new picture, the game's first above all, need not wait for them.
/// </summary>
sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>Smaller copies than this would bleed an atlas's sprites into each other.</summary>
    const uint SmallestLevel = 4;

    const float SharpeningBias = -0.35f;

    /// <summary>What a band of an upload holds at most, unless one row is longer.</summary>
    const int BandTexels = 64 * 1024;

    /// <summary>
    /// The driver's way to make room for a picture and all its smaller copies at once (OpenGL 4.2), or null where it lacks
    /// it. The device's context is current by the first picture.
    /// </summary>
    static readonly delegate* unmanaged<uint, int, uint, int, int, void> s_allocateLevels = (delegate* unmanaged<
        uint,
        int,
        uint,
        int,
        int,
        void>)
        Gl.FindSince(4, 2, "TexStorage2D");

    /// <summary>Where the bands of an upload are premultiplied.</summary>
    [ThreadStatic]
    static Color32[]? t_band;

    uint _name = Gl.Create(Gl.GenTextures);
    readonly uint _minifyingFilter;
    readonly long _bytes;
    readonly List<GpuTexture> _waitingForLevels;
    uint _framebuffer;
    int _version = -1;

    /// <summary>Whether the driver has made room for the picture.</summary>
    bool _hasRoom;
    bool? _repeats;

    /// <summary>For a page of glyphs: the rows above this one are on the card and final.</summary>
    int? _glyphRowsSent;
    bool _levelsAreStale;
    bool _isWaitingForLevels;
    bool _isDisposed;

    /// <param name="blendLevels">Looks smoother while zooming, and doubles the cost of drawing in software.</param>
    /// <param name="waitingForLevels">Where an uploaded picture puts itself until <see cref="MakeLevels"/>.</param>
    public GpuTexture(Texture texture, bool blendLevels, List<GpuTexture> waitingForLevels)
    {
        _minifyingFilter = blendLevels ? Gl.LinearMipmapLinear : Gl.LinearMipmapNearest;
        _waitingForLevels = waitingForLevels;
        // The collector must know what an unused texture holds on to, or it would be in no hurry to free it.
        GC.AddMemoryPressure(_bytes = 4L * texture.Width * texture.Height);
    }

    /// <summary>What the picture takes on the display, without its smaller copies.</summary>
    public long Bytes => _bytes;

    /// <summary>Whether the game has readied it ahead of the frames that show it (<see cref="GlDevice.Prepare"/>).</summary>
    public bool IsReadied { get; set; }

    /// <summary>Whether every texel is solid, so that none needs cutting out.</summary>
    public bool IsSolid { get; private set; }

    /// <summary>The drawing that bound it last, counted by <see cref="DrawCount"/>.</summary>
    public long LastDrawing { get; private set; }

    /// <summary>Whether the heap's free pages go back to the system before a large picture first takes its room.</summary>
    public bool GivesBackFreePagesFirst { get; init; }

    /// <summary>The device's count of drawings, which each bind reads.</summary>
    public required DrawCount Drawings { get; init; }

    /// <summary>Binds it to the active unit, uploading whatever has changed.</summary>
    public void Bind(Texture texture)
    {
        LastDrawing = Drawings.Number;
        Gl.BindTexture(Gl.Texture2D, _name);
        if (_version != texture.Version)
            Upload(texture);
        if (_levelsAreStale)
            Gl.GenerateMipmap(Gl.Texture2D);
        _levelsAreStale = false;
        if (_repeats == texture.Repeats)
            return;
        _repeats = texture.Repeats;
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, texture.Repeats ? Gl.Repeat : Gl.ClampToEdge);
    }

    /// <summary>Makes it the picture that is read from, or the one that is drawn into.</summary>
    public void BindAsFramebuffer(uint target, RenderTexture texture)
    {
        if (_framebuffer == 0)
        {
            Bind(texture);
            Gl.BindFramebuffer(target, _framebuffer = Gl.Create(Gl.GenFramebuffers));
            Gl.FramebufferTexture2D(target, Gl.ColorAttachment0, Gl.Texture2D, _name, 0);
        }
        Gl.BindFramebuffer(target, _framebuffer);
        _levelsAreStale |= target == Gl.DrawFramebuffer;
    }

    /// <summary>Makes the smaller copies of a picture that was uploaded since, and draws from them from now on.</summary>
    public void MakeLevels()
    {
        _isWaitingForLevels = false;
        if (_isDisposed)
            return;
        Gl.BindTexture(Gl.Texture2D, _name);
        Gl.GenerateMipmap(Gl.Texture2D);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, _minifyingFilter);
    }

    public void Dispose()
    {
        _isDisposed = true;
        Gl.Delete(Gl.DeleteTextures, _name);
        Gl.Delete(Gl.DeleteFramebuffers, _framebuffer);
        GC.RemoveMemoryPressure(_bytes);
    }

    /// <summary>Whether every texel is solid.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool PremultiplyInPlace(Span<Color32> texels)
    {
        var solid = true;
        for (var i = 0; i < texels.Length; i++)
        {
            var texel = texels[i];
            int alpha = texel.A;
            if (alpha == 255)
                continue;
            solid = false;
            texels[i] = new(
                (byte)((texel.R * alpha + 127) / 255),
                (byte)((texel.G * alpha + 127) / 255),
                (byte)((texel.B * alpha + 127) / 255),
                texel.A
            );
        }
        return solid;
    }

    static bool IsAllSolid(ReadOnlySpan<Color32> texels)
    {
        foreach (var texel in texels)
            if (texel.A != 255)
                return false;
        return true;
    }

    void Upload(Texture texture)
    {
        // The free pages that the heap keeps for the next frame's bins would otherwise stay beside the new picture.
        if (_version == -1 && GivesBackFreePagesFirst && _bytes >= GlDevice.SmallestIdleBytes)
            NativeHeap.GiveBackFreePages();
        _version = texture.Version;
        var (width, height) = (texture.Width, texture.Height);
        if (texture is GlyphAtlas glyphs)
        {
            UploadGlyphs(glyphs);
            return;
        }

        if (texture is RenderTexture)
        {
            UploadClear(width, height);
            SetFilters(texture);
            return;
        }
        // A picture from a file is read a band of rows at a time where its kind allows, and otherwise decoded into
        // memory of its own, so it is premultiplied where it lies.
        if (
            texture.TryUseImageFile(file => UploadRowsOf(texture, file, width, height))
            || texture.TryUseDecodedRgba(rgba => UploadDecoded(texture, rgba, width, height))
        )
        {
            SetFilters(texture);
            return;
        }
        var straight = texture.ReadPixels();
        if (straight.Length != width * height)
            throw new InvalidDataException($"{texture} has {straight.Length} pixels, not {width} x {height}.");
        IsSolid = IsAllSolid(straight);
        Allocate(texture);
        if (IsSolid)
            SendBand(straight, 0, width);
        else
            UploadPremultiplied(straight, width, height);
        SetFilters(texture);
    }

    /// <summary>
    /// Makes room for a picture with every smaller copy that it is drawn from, all at once where the driver can, so that
    /// making those copies later does not move the picture into a larger block: for a frame or so the driver would hold
    /// the picture twice. A picture's size never changes, so a picture that changes is sent again into the same room.
    /// </summary>
    void Allocate(Texture texture)
    {
        if (_hasRoom)
            return;
        _hasRoom = true;
        var (width, height) = (texture.Width, texture.Height);
        if (s_allocateLevels is null)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, null);
            return;
        }
        var levels = BitOperations.Log2((uint)Math.Max(width, height)) + 1;
        s_allocateLevels(
            Gl.Texture2D,
            texture.Repeats ? levels : Math.Min(levels, (int)SmallestLevel + 1),
            Gl.Rgba8,
            width,
            height
        );
    }

    /// <summary>
    /// The array may be the texture's own, so it is premultiplied a band at a time on the side rather than copied whole:
    /// a packed atlas is several megabytes.
    /// </summary>
    static void UploadPremultiplied(Color32[] straight, int width, int height)
    {
        var rows = BandRows(width);
        for (var top = 0; top < height; top += rows)
        {
            var band = Band(Math.Min(rows, height - top) * width);
            straight.AsSpan(top * width, band.Length).CopyTo(band);
            PremultiplyInPlace(band);
            SendBand(band, top, width);
        }
    }

    /// <summary>
    /// Sends a PNG file's picture a band of rows at a time, so that no decoded copy of the whole picture is ever made;
    /// false, before anything is sent, for a file that <see cref="PngRows"/> does not read, and false too for one whose
    /// data turns out broken, which the full decoder then tries and sends whole.
    /// </summary>
    bool UploadRowsOf(Texture texture, byte[] file, int width, int height)
    {
        using var rows = PngRows.TryOpen(file, width, height);
        if (rows is null)
            return false;
        Allocate(texture);
        var (step, solid) = (BandRows(width), true);
        try
        {
            for (var top = 0; top < height; top += step)
            {
                var band = Band(Math.Min(step, height - top) * width);
                rows.Read(MemoryMarshal.AsBytes(band));
                solid &= PremultiplyInPlace(band);
                SendBand(band, top, width);
            }
        }
        catch (InvalidDataException)
        {
            // Nothing of a broken file may stay on the display: the full decoder starts on a texture without room, so a
            // file that it cannot read either draws as it always did, rather than as the rows read before the fault.
            Renew();
            return false;
        }
        IsSolid = solid;
        return true;
    }

    /// <summary>Trades the driver's texture for a new one without room, bound in its place.</summary>
    void Renew()
    {
        Gl.Delete(Gl.DeleteTextures, _name);
        _name = Gl.Create(Gl.GenTextures);
        Gl.BindTexture(Gl.Texture2D, _name);
        (_hasRoom, _repeats) = (false, null);
    }

    static int BandRows(int width) => Math.Max(1, BandTexels / width);

    static Span<Color32> Band(int texels)
    {
        if (t_band is null || t_band.Length < texels)
            t_band = new Color32[Math.Max(texels, BandTexels)];
        return t_band.AsSpan(0, texels);
    }

    static void SendBand(ReadOnlySpan<Color32> band, int top, int width)
    {
        fixed (Color32* texels = band)
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, top, width, band.Length / width, Gl.Rgba, Gl.UnsignedByte, texels);
    }

    /// <summary>
    /// Sends the whole page once, and after that only the rows that new glyphs may have changed: a page is 2 MB, and
    /// new text in play needs a few of its rows at a time.
    /// </summary>
    void UploadGlyphs(GlyphAtlas glyphs)
    {
        var (width, height) = (glyphs.Width, glyphs.Height);
        var distances = glyphs.ReadDistances();
        fixed (byte* first = distances)
            if (_glyphRowsSent is not { } sent)
            {
                Gl.TexImage2D(Gl.Texture2D, 0, Gl.R8, width, height, 0, Gl.Red, Gl.UnsignedByte, first);
                Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
            }
            else if (glyphs.UsedRows > sent)
                Gl.TexSubImage2D(
                    Gl.Texture2D,
                    0,
                    0,
                    sent,
                    width,
                    glyphs.UsedRows - sent,
                    Gl.Red,
                    Gl.UnsignedByte,
                    first + sent * width
                );
        _glyphRowsSent = glyphs.OpenRow;
    }

    /// <summary>
    /// A picture to draw into starts clear. Its zeros come from the system's heap, untouched pages that take no room
    /// until written, rather than from an array as large as the picture that would wait for the collector.
    /// </summary>
    static void UploadClear(int width, int height)
    {
        var clear = NativeMemory.AllocZeroed((nuint)width * (nuint)height, (nuint)sizeof(Color32));
        try
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, clear);
        }
        finally
        {
            NativeMemory.Free(clear);
        }
    }

    void UploadDecoded(Texture texture, Span<byte> rgba, int width, int height)
    {
        var texels = MemoryMarshal.Cast<byte, Color32>(rgba);
        IsSolid = PremultiplyInPlace(texels);
        Allocate(texture);
        SendBand(texels, 0, width);
    }

    void SetFilters(Texture texture)
    {
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, texture.Repeats ? 1000 : SmallestLevel);
        Gl.TexParameterf(Gl.Texture2D, Gl.TextureLodBias, SharpeningBias);
        if (texture is RenderTexture)
        {
            Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, _minifyingFilter);
            _levelsAreStale = true;
            return;
        }
        // Until its smaller copies are made, it is drawn from its full size alone.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, Gl.Linear);
        if (!_isWaitingForLevels)
            _waitingForLevels.Add(this);
        _isWaitingForLevels = true;
    }
}
