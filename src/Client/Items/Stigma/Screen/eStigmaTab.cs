namespace Quillane.Client.Items;

/// <summary>The tabs of the stigma screen.</summary>
public enum eStigmaTab
{
    None = 0,
    Character = 1,
    Stigma = 2,
    Piece = 3,
    Max = 4,
}
