namespace AssetBundles;

/// <summary>The graphics variants: high and standard resolution, of the normal and of the teen edition.</summary>
public enum eVariantType
{
    hd,
    sd,
    thd,
    tsd,
    MAX,
}
