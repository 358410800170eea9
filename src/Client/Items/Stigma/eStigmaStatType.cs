namespace Quillane.Client.Items;

/// <summary>Where a stigma's option line comes from.</summary>
public enum eStigmaStatType
{
    None = 0,
    Main = 1,
    Addition = 2,
    SubBuildup = 3,
    SubRandom = 4,
    SetOption = 5,
    SubFix = 6,
}
