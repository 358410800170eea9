using System.Runtime.InteropServices;
using StbImageSharp;

namespace Quillane.Engine.Rendering;

/// <summary>
/// A picture that can be drawn. Texture coordinates run from (0, 0) at its top left corner to (1, 1) at its bottom
/// right. Pixels are made only when somebody asks for them, so a game without a window never decodes any.
/// </summary>
public class Texture : Asset
{
    readonly Func<Color32[]>? _load;

    /// <param name="load">Gives straight-alpha pixels, top row first; it is called again for each upload.</param>
    public Texture(int width, int height, Func<Color32[]> load)
        : this(width, height) => _load = load;

    /// <summary>Keeps the array: after writing to it, call <see cref="MarkChanged"/>.</summary>
    public Texture(int width, int height, Color32[] pixels)
        : this(width, height, () => pixels) =>
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);

    static readonly List<WeakReference<Texture>> s_made = [];

    private protected Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
        lock (s_made)
            s_made.Add(new(this));
    }

    /// <summary>The textures that are still in memory, for developers' figures.</summary>
    public static List<Texture> Loaded()
    {
        lock (s_made)
        {
            s_made.RemoveAll(static made => !made.TryGetTarget(out _));
            return
            [
                .. s_made.Select(static made => made.TryGetTarget(out var texture) ? texture : null).OfType<Texture>(),
            ];
        }
    }

    /// <summary>What its pixels take in memory once uploaded, in bytes.</summary>
    public int MemorySize => Width * Height * 4;

    public static Texture White { get; } = new(1, 1, [new Color32(255, 255, 255)]) { Name = "White" };

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Whether coordinates outside 0 to 1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Rises with each change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>A PNG or JPEG file's picture; null when the bytes are neither.</summary>
    public static Texture? FromImage(byte[] file) =>
        ImageInfo.FromStream(new MemoryStream(file)) is { Width: > 0, Height: > 0 } info
            ? new(info.Width, info.Height, () => DecodeImage(file)) { ImageFile = file }
            : null;

    /// <summary>The PNG or JPEG file that the pixels are decoded from, if they are.</summary>
    byte[]? ImageFile { get; init; }

    /// <summary>
    /// For a picture from a file: hands its straight-alpha pixels, as red, green, blue and alpha bytes, top row first,
    /// to <paramref name="use"/>, which may change them, and lets them go as soon as it returns. An upload takes them
    /// so: they are decoded outside the collector's heap, so no copy of a large picture lingers there until the next
    /// collection, nor is made by <see cref="ReadPixels"/>. False, without a call, for any other texture or for bytes
    /// that do not decode to its size.
    /// </summary>
    public unsafe bool TryUseDecodedRgba(Action<Span<byte>> use)
    {
        if (ImageFile is not { } file)
            return false;
        if (Interlocked.Exchange(ref _decodingAhead, null) is { } ahead)
        {
            var decoded = ahead.GetAwaiter().GetResult();
            if (decoded.Length != Width * Height * 4)
                return false;
            use(decoded);
            return true;
        }
        var pixels = DecodeRgba(file, out var width, out var height);
        if (pixels is null)
            return false;
        try
        {
            if ((width, height) != (Width, Height))
                return false;
            use(new Span<byte>(pixels, checked(width * height * 4)));
            return true;
        }
        finally
        {
            // The decoder takes its memory from the system's heap.
            Marshal.FreeHGlobal((nint)pixels);
        }
    }

    /// <summary>
    /// For a picture from a file that is not being decoded ahead: hands the file to <paramref name="use"/>, which says
    /// whether it could read the picture from it, for a reader that needs no decoded copy of the whole picture. False,
    /// without a call, for any other texture.
    /// </summary>
    public bool TryUseImageFile(Func<byte[], bool> use) =>
        ImageFile is { } file && Volatile.Read(ref _decodingAhead) is null && use(file);

    /// <summary>
    /// Starts decoding a picture from a file on another thread, for the next <see cref="TryUseDecodedRgba"/>: for one that
    /// is sure to be drawn soon, such as the one the first screen needs.
    /// </summary>
    public void DecodeAhead()
    {
        if (ImageFile is { } file && _decodingAhead is null)
            _decodingAhead = Task.Run(() => DecodeRgba(file));
    }

    Task<byte[]>? _decodingAhead;

    static byte[] DecodeRgba(byte[] file) => ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data;

    /// <summary>
    /// A PNG or JPEG file's picture with its pixels made at once, for a file that is decoded on another thread so
    /// that the frame that first draws it does not; null when the bytes are neither.
    /// </summary>
    public static Texture? FromImageDecoded(byte[] file)
    {
        if (ImageInfo.FromStream(new MemoryStream(file)) is not { Width: > 0, Height: > 0 } info)
            return null;
        var pixels = DecodeImage(file);
        return pixels.Length == info.Width * info.Height ? new(info.Width, info.Height, pixels) : null;
    }

    /// <summary>A PNG or JPEG file's picture.</summary>
    public static Texture Decode(byte[] file) =>
        FromImage(file) ?? throw new InvalidDataException("The file is not a picture.");

    /// <summary>The straight-alpha pixels of a PNG or JPEG file, top row first.</summary>
    /// <remarks>
    /// Decoded outside the collector's heap and copied once into the array, where the decoder's own array would be a
    /// second large array of the same size for the collector.
    /// </remarks>
    /// <exception cref="InvalidOperationException">The bytes are no picture that the decoder reads.</exception>
    public static unsafe Color32[] DecodeImage(byte[] file)
    {
        var pixels = DecodeRgba(file, out var width, out var height);
        if (pixels is null)
            throw new InvalidOperationException(StbImage.stbi__g_failure_reason);
        try
        {
            return new ReadOnlySpan<Color32>(pixels, checked(width * height)).ToArray();
        }
        finally
        {
            Marshal.FreeHGlobal((nint)pixels);
        }
    }

    /// <summary>
    /// A PNG or JPEG file's pixels as red, green, blue and alpha bytes, top row first, in memory of the system's heap
    /// that the caller frees with <see cref="Marshal.FreeHGlobal"/>; null when the bytes do not decode.
    /// </summary>
    static unsafe byte* DecodeRgba(byte[] file, out int width, out int height)
    {
        int w,
            h,
            components;
        byte* pixels;
        using (var stream = new MemoryStream(file, writable: false))
            pixels = StbImage.stbi__load_and_postprocess_8bit(
                new StbImage.stbi__context(stream),
                &w,
                &h,
                &components,
                (int)ColorComponents.RedGreenBlueAlpha
            );
        (width, height) = (w, h);
        return pixels;
    }

    /// <summary>A picture painted by a function of each pixel's texture coordinates.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> paint) =>
        new(
            width,
            height,
            () =>
            {
                var pixels = new Color32[width * height];
                for (var i = 0; i < pixels.Length; i++)
                    pixels[i] = paint(new((i % width + 0.5f) / width, (i / width + 0.5f) / height));
                return pixels;
            }
        );

    /// <summary>Straight alpha, top row first.</summary>
    public virtual Color32[] ReadPixels() => _load!();

    /// <summary>
    /// What <see cref="ReadPixels"/> calls, as a function that holds on to the pixels' source rather than to the texture,
    /// where the texture has one: for a texture made from others, which may then go.
    /// </summary>
    public Func<Color32[]> PixelReader => GetType() == typeof(Texture) && _load is { } load ? load : ReadPixels;

    public void MarkChanged() => Version++;

    /// <summary>The texture coordinates of an area given in pixels from the top left corner.</summary>
    public Rect UvOf(Rect pixels) => Rect.FromCorners(pixels.Min / Size, pixels.Max / Size);
}
