namespace Quillane.Client.Core;

/// <summary>Marks the root of a level that is loaded beside the current screen.</summary>
public class AdditiveLevel : MonoBase;
