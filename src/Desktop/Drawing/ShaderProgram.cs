using System.Text;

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
    BandOrigin,
    SecondTexture,
}

/// <summary>The surface shader, compiled for one kind of shading and one set of switches.</summary>
sealed unsafe class ShaderProgram
{
    /// <summary>The names of the inputs, by <see cref="Uniform"/>.</summary>
    static readonly string[] s_uniforms = Enum.GetNames(typeof(Uniform));

    readonly uint _program = Gl.CreateProgram();
    readonly int[] _locations;

    public ShaderProgram(Shading shading, ShaderSwitches switches)
        : this("Surface", Header(shading, switches), $"The {shading.ToString()} shader ({switches.ToString()})") { }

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

        _locations = new int[s_uniforms.Length];
        for (var i = 0; i < s_uniforms.Length; i++)
            _locations[i] = Locate(s_uniforms[i]);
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

    /// <remarks>
    /// Without generic code over the switches: the first frame's shader is made before it, and the runtime would
    /// compile that code then.
    /// </remarks>
    static string Header(Shading shading, ShaderSwitches switches)
    {
        var header = new StringBuilder("#version 330 core\n");
        header.Append($"#define GLYPH_REACH {GlyphAtlas.Reach}.0\n#define GLYPH_EDGE_STEPS {GlyphAtlas.EdgeSteps}.0\n");
        foreach (var one in (ShaderSwitches[])Enum.GetValues(typeof(ShaderSwitches)))
            if ((switches & one) != 0)
                Define(header, one.ToString());
        Define(header, shading.ToString());
        return header.ToString();
    }

    /// <summary>Defines a name as the source tests it: "SoftClip" is SOFT_CLIP.</summary>
    static void Define(StringBuilder header, string name)
    {
        header.Append("#define ");
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsAsciiLetterLower(name[i - 1]) && char.IsAsciiLetterUpper(name[i]))
                header.Append('_');
            header.Append(char.ToUpperInvariant(name[i]));
        }
        header.Append('\n');
    }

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
