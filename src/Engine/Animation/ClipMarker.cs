namespace Quillane.Engine.Animation;

/// <summary>A named moment that the artist marked, such as a blow landing. It fires nothing; events are hung on it.</summary>
public readonly record struct ClipMarker(string Name, float Time, float Value = 0);
