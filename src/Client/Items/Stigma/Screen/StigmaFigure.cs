namespace Quillane.Client.Items;

/// <summary>The figure that presents the sockets on the stigma screen.</summary>
public static class StigmaFigure
{
    /// <summary>Her illustration in the variant whose motions answer a mount.</summary>
    public const string Path = "spines/spine_corvanthea_basic/corvanthea_basic_stigma";
}
