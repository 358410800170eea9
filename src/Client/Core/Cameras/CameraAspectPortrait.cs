namespace Quillane.Client.Core;

/// <summary>The aspect fitting that is switched on only for screens at least as wide as the portrait design.</summary>
public sealed class CameraAspectPortrait : CameraAspect;
