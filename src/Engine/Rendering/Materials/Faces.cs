namespace Quillane.Engine.Rendering;

/// <summary>Which sides of a triangle are drawn. Seen from the front, its corners run clockwise.</summary>
public enum Faces
{
    Both,
    Front,
    Back,
}
