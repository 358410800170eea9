namespace Quillane.Engine.Rendering;

/// <summary>One character, ready to be drawn as a quad.</summary>
/// <param name="Texture">Null for a blank, which only advances the pen.</param>
/// <param name="Box">The quad, from the pen on the baseline, with y up. It has a clear margin around the ink.</param>
/// <param name="Uv">As <see cref="DrawList.Quad"/> takes it: its lowest corner belongs at the box's top left.</param>
public readonly record struct Glyph(Texture? Texture, Rect Box, Rect Uv, float Advance);
