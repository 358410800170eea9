namespace Quillane.Engine.Rendering;

/// <summary>How a surface is mixed with what is behind it.</summary>
public enum BlendMode
{
    Alpha,

    /// <summary>Solid: drawn before everything else and writing depth. Texels under half alpha are cut out.</summary>
    Opaque,
    Additive,
    Multiply,
    Screen,
}
