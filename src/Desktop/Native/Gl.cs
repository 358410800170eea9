/*
 * Binds OpenGL functions as raw unmanaged function pointers, next to the constants passed to them,
 * with a few helpers for making, deleting, switching and filling. The first use of a field or
 * method runs the field initialisers in order, and each calls Find, which asks SDL for the address
 * of the function the field is named after. One missing function therefore stops the whole class
 * from loading. Functions newer than 3.3 go through FindSince, which answers null where the
 * context is too old.
 */
using System.Runtime.CompilerServices;

namespace Quillane.Desktop.Native;

/// <summary>The part of OpenGL 3.3 that the game draws with. A context must be current before its first use.</summary>
static unsafe class Gl
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so reading one does not start the
    /// lookup of the functions. Zero and One are blend factors for BlendFuncSeparate.
    /// </summary>
    public const uint Zero = 0x0000;
    public const uint One = 0x0001;
    public const uint Triangles = 0x0004;
    public const uint DepthBufferBit = 0x0100;
    public const uint LessOrEqual = 0x0203;
    public const uint OneMinusSourceColor = 0x0301;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint DestinationColor = 0x0306;
    public const uint Front = 0x0404;
    public const uint Back = 0x0405;
    public const uint Clockwise = 0x0900;
    public const uint CounterClockwise = 0x0901;
    /// <summary>
    /// The capability to pass to Switch. CullFace below is the function that picks which side is
    /// dropped, and it has no effect while this is off.
    /// </summary>
    public const uint Culling = 0x0B44;
    public const uint DepthTest = 0x0B71;
    public const uint Blend = 0x0BE2;
    public const uint ScissorTest = 0x0C11;
    public const uint Texture2D = 0x0DE1;
    public const uint UnsignedByte = 0x1401;
    public const uint UnsignedInt = 0x1405;
    public const uint Float = 0x1406;
    public const uint Red = 0x1903;
    public const uint Rgba = 0x1908;
    public const uint Renderer = 0x1F01;
    public const uint Version = 0x1F02;
    public const uint MaxTextureSize = 0x0D33;
    public const uint ShadingLanguageVersion = 0x8B8C;
    public const uint Nearest = 0x2600;
    public const uint Linear = 0x2601;
    public const uint LinearMipmapNearest = 0x2701;
    public const uint LinearMipmapLinear = 0x2703;
    public const uint TextureMagFilter = 0x2800;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureWrapS = 0x2802;
    public const uint TextureWrapT = 0x2803;
    public const uint Repeat = 0x2901;
    public const uint ColorBufferBit = 0x4000;
    public const uint Rgba8 = 0x8058;
    public const uint ClampToEdge = 0x812F;
    public const uint TextureMaxLevel = 0x813D;
    public const uint MajorVersion = 0x821B;
    public const uint MinorVersion = 0x821C;
    public const uint DepthComponent24 = 0x81A6;
    public const uint R8 = 0x8229;
    /// <summary>
    /// The first texture unit; unit n is Texture0 + n for ActiveTexture. A sampler uniform takes
    /// the bare n instead, as when ShaderProgram gives SecondTexture the value 1.
    /// </summary>
    public const uint Texture0 = 0x84C0;
    public const uint TextureLodBias = 0x8501;
    public const uint ArrayBuffer = 0x8892;
    public const uint ElementArrayBuffer = 0x8893;
    public const uint StreamDraw = 0x88E0;
    public const uint StaticDraw = 0x88E4;
    public const uint FragmentShader = 0x8B30;
    public const uint VertexShader = 0x8B31;
    public const uint LinkStatus = 0x8B82;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment0 = 0x8CE0;
    public const uint DepthAttachment = 0x8D00;
    public const uint Framebuffer = 0x8D40;
    public const uint Renderbuffer = 0x8D41;

    /// <summary>
    /// Each field is spelled as its GL function without the gl prefix, so renaming one changes the
    /// function asked for: ActiveTexture finds glActiveTexture. Nothing checks the pointer's type
    /// against the driver, so its parameters must match the C signature in count, order and width.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> BlendFuncSeparate = (delegate* unmanaged<
        uint,
        uint,
        uint,
        uint,
        void>)Find();
    /// <summary>
    /// Both rectangles are given by two opposite corners, source first, not by width and height as
    /// Scissor and Viewport take them. When the mask holds DepthBufferBit, the filter must be
    /// Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        int,
        uint,
        uint,
        void> BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData = (delegate* unmanaged<
        uint,
        nint,
        void*,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find();
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask = (delegate* unmanaged<
        byte,
        byte,
        byte,
        byte,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find();
    public static readonly delegate* unmanaged<uint, uint> CreateShader = (delegate* unmanaged<uint, uint>)Find();
    public static readonly delegate* unmanaged<uint, void> CullFace = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    /// <summary>
    /// A shader still attached to a program is only marked for deletion and lives on until it is
    /// detached or the program goes. That lets ShaderProgram delete it right after attaching,
    /// before the link.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find();
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> DisableVertexAttribArray = (delegate* unmanaged<
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays = (delegate* unmanaged<
        uint,
        int,
        int,
        void>)Find();
    /// <summary>
    /// The last argument is a byte offset into the bound ElementArrayBuffer, not an index number:
    /// with UnsignedInt indices, a call starting at index 6 passes 24.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements = (delegate* unmanaged<
        uint,
        int,
        uint,
        nint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray = (delegate* unmanaged<
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find();
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find();
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, void> GenerateMipmap = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// Writes back the log's length without its closing zero. The type is the same as that of
    /// GetShaderInfoLog, which lets ShaderProgram.ReadLog take either one.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv = (delegate* unmanaged<
        uint,
        uint,
        int*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<
        uint,
        int*,
        void>)Find();
    public static readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)Find();
    /// <summary>
    /// Gives -1 for a name that is not an active input of the linked program, such as one the
    /// compiler dropped. ShaderProgram stores that -1 and its Set methods skip the upload.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation = (delegate* unmanaged<
        uint,
        byte*,
        int>)Find();
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find();
    /// <summary>
    /// Takes an array of texts and an array of their lengths. Null lengths mean that each text ends
    /// at a zero byte, which is why ShaderProgram appends one.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<
        uint,
        int,
        byte**,
        int*,
        void>)Find();
    /// <summary>
    /// Null pixels reserve the level's storage without filling it. No field here sets GL's unpack
    /// alignment, whose default of 4 pads the rows: a Red row 5 pixels wide takes 8 bytes.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find();
    public static readonly delegate* unmanaged<uint, uint, float, void> TexParameterf = (delegate* unmanaged<
        uint,
        uint,
        float,
        void>)Find();
    public static readonly delegate* unmanaged<uint, uint, uint, void> TexParameteri = (delegate* unmanaged<
        uint,
        uint,
        uint,
        void>)Find();
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find();
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        Vector4*,
        void>)Find();
    /// <summary>
    /// The byte asks for transposing, and 0 suits Matrix4x4: its rows, meant for row vectors, lie
    /// in memory as the columns that GL reads for column vectors, with M41 to M43 at elements 12 to
    /// 14.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, Matrix4x4*, void> UniformMatrix4fv =
        (delegate* unmanaged<int, int, byte, Matrix4x4*, void>)Find();
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find();
    /// <summary>
    /// Takes the slot, component count, type, normalise flag, stride and byte offset. It records
    /// the buffer bound to ArrayBuffer at the time of the call, so that buffer must be bound first.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find();
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find();

    // Keeps the fields above from being looked up before their first use.
    static Gl() { }

    /// <summary>Makes one object with a function of the "Gen" family.</summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint name;
        generate(1, &name);
        return name;
    }

    /// <summary>
    /// The address is that of this call's own copy of the name, so the caller's variable keeps the
    /// old number afterwards.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint name) => delete(1, &name);

    /// <summary>
    /// Enable and Disable share one pointer type, so the choice is made first and then called:
    /// Switch(Blend, false) runs glDisable on Blend.
    /// </summary>
    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>Binds a buffer and replaces its contents.</summary>
    public static void Fill<T>(uint target, uint buffer, ReadOnlySpan<T> items, uint usage)
        where T : unmanaged
    {
        // The buffer stays bound afterwards; for ElementArrayBuffer the binding also becomes part
        // of the current vertex array.
        BindBuffer(target, buffer);
        // The size is in bytes: 3 uints give 12. GL copies the items before it returns, so the pin
        // may end with the call. An empty span pins as null with size 0, which leaves the buffer
        // empty.
        fixed (T* first = items)
            BufferData(target, items.Length * sizeof(T), first, usage);
    }

    /// <summary>A function of a later version than 3.3, where the context is of that version or later; else null.</summary>
    public static void* FindSince(int major, int minor, string name)
    {
        int contextMajor,
            contextMinor;
        GetIntegerv(MajorVersion, &contextMajor);
        GetIntegerv(MinorVersion, &contextMinor);
        // Tuples compare the major number first and the minor only on a tie: a 4.1 context passes
        // for 3.3 but gives null for 4.3. The version is checked because a driver may hand out an
        // address for a function that its context does not support. SDL's own answer can be null
        // as well, so test the result before calling it.
        return (contextMajor, contextMinor).CompareTo((major, minor)) >= 0
            ? (void*)Sdl.GL_GetProcAddress($"gl{name}")
            : null;
    }

    /// <summary>
    /// The compiler fills in the name from the member whose initialiser makes the call, so the
    /// fields pass nothing. An address of 0 throws while the class loads instead of failing at some
    /// later draw; the runtime wraps the exception in a TypeInitializationException and raises it
    /// again at later uses.
    /// </summary>
    static void* Find([CallerMemberName] string name = "") =>
        Sdl.GL_GetProcAddress($"gl{name}") is not 0 and var address
            ? (void*)address
            : throw new EntryPointNotFoundException($"The graphics driver lacks gl{name}.");
}
