namespace Quillane.Engine.Rendering;

/// <summary>One camera's share of a draw list: its solid calls, then its translucent ones.</summary>
public readonly record struct DrawPass(Camera Camera, Atmosphere Atmosphere, Range SolidCalls, Range TranslucentCalls);
