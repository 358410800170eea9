using System.Text;
using System.Text.RegularExpressions;

namespace Quillane.Desktop;

/// <summary>The optional parts of the surface shader. Leaving out what a call does not use keeps software drawing quick.</summary>
[Flags]
enum ShaderSwitches
{
    None = 0,
    Glyphs = 1,
    Outline = 2,
    Cutout = 4,
    Graded = 8,
    SoftClip = 16,
    Gloss = 32,
    Rim = 64,
    Untextured = 128,
}

/// <summary>The shader's inputs, under the names that it gives them.</summary>
enum Uniform
{
    World,
    Normals,
    ViewProjection,
    Eye,
    Tint,
    UvScaleAndOffset,
    Finish,
    Effect,
    Overlay,
    OutlineColor,
    ToLight,
    LightColor,
    ShadeColor,
    RimColor,
    FogColor,
    Grading,
    ClipBox,
    ClipSharpness,
    SecondTexture,
}

/// <summary>The surface shader, compiled for one kind of shading and one set of switches.</summary>
sealed unsafe partial class ShaderProgram
{
    readonly uint _program = Gl.CreateProgram();
    readonly int[] _locations;

    public ShaderProgram(Shading shading, ShaderSwitches switches)
        : this("Surface", Header(shading, switches), $"The {shading} shader ({switches})") { }

    /// <summary>One of the device's own shaders, which have no switches.</summary>
    public ShaderProgram(string stem)
        : this(stem, "#version 330 core\n", $"The {stem} shader") { }

    ShaderProgram(string stem, string header, string description)
    {
        var problems =
            Attach(Gl.VertexShader, header, $"{stem}.vertex.glsl")
            + Attach(Gl.FragmentShader, header, $"{stem}.fragment.glsl");
        Gl.LinkProgram(_program);
        int linked;
        Gl.GetProgramiv(_program, Gl.LinkStatus, &linked);
        if (linked == 0)
            throw new InvalidOperationException(
                $"{description} does not compile: {problems}{ReadLog(Gl.GetProgramInfoLog, _program)}"
            );

        _locations = Array.ConvertAll(Enum.GetNames<Uniform>(), Locate);
        Use();
        Gl.Uniform1i(_locations[(int)Uniform.SecondTexture], 1);
    }

    public void Use() => Gl.UseProgram(_program);

    public void Set(Uniform uniform, Vector4 value)
    {
        if (_locations[(int)uniform] is >= 0 and var location)
            Gl.Uniform4fv(location, 1, &value);
    }

    public void Set(Uniform uniform, Color color) => Set(uniform, new Vector4(color.R, color.G, color.B, color.A));

    public void Set(Uniform uniform, Matrix4x4 value)
    {
        if (_locations[(int)uniform] is >= 0 and var location)
            Gl.UniformMatrix4fv(location, 1, 0, &value);
    }

    static string Header(Shading shading, ShaderSwitches switches)
    {
        var names = Enum.GetValues<ShaderSwitches>().Where(one => (switches & one) != 0).Select(one => one.ToString());
        var defines = names
            .Append(shading.ToString())
            .Select(name => $"#define {WordStart().Replace(name, "_").ToUpperInvariant()}\n");
        return $"""
            #version 330 core
            #define GLYPH_REACH {GlyphAtlas.Reach}.0
            #define GLYPH_EDGE_STEPS {GlyphAtlas.EdgeSteps}.0
            {string.Concat(defines)}
            """;
    }

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordStart();

    static string ReadLog(delegate* unmanaged<uint, int, int*, byte*, void> read, uint owner)
    {
        const int Room = 4096;
        var text = stackalloc byte[Room];
        var length = 0;
        read(owner, Room, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    /// <summary>Gives the compiler's remarks.</summary>
    string Attach(uint kind, string header, string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = Gl.CreateShader(kind);
        fixed (byte* source = Encoding.UTF8.GetBytes($"{header}\n#line 1\n{reader.ReadToEnd()}\0"))
            Gl.ShaderSource(shader, 1, &source, null);
        Gl.CompileShader(shader);
        Gl.AttachShader(_program, shader);
        var remarks = ReadLog(Gl.GetShaderInfoLog, shader);
        Gl.DeleteShader(shader);
        return remarks;
    }

    int Locate(string name)
    {
        fixed (byte* text = Encoding.UTF8.GetBytes($"{name}\0"))
            return Gl.GetUniformLocation(_program, text);
    }
}
