namespace Quillane.Client.Theme;

/// <summary>The distances of the interface, on a grid of 8.</summary>
public static class Space
{
    public const float Tiny = 4;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Huge = 40;

    /// <summary>Between the edge of the screen and its content.</summary>
    public const float Margin = 24;

    /// <summary>The least width and height of anything that can be pressed.</summary>
    public const float Target = 64;

    /// <summary>The strip along the top of the screen that the resource bar covers.</summary>
    public const float TopBar = 96;
}
