namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Irregularity that is the same in every build.</summary>
static class Scatter
{
    /// <summary>From 0 to 1.</summary>
    public static float At(int index)
    {
        var bits = (uint)index * 0x9E3779B1 + 0x7F4A7C15;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6B;
        return ((bits ^ (bits >> 13)) & 0xFFFF) / 65535f;
    }
}
