namespace Quillane.Client.Theme;

/// <summary>The font sizes of the interface.</summary>
public static class TypeSize
{
    public const float Caption = 20;
    public const float Body = 24;
    public const float Heading = 28;
    public const float Title = 36;
    public const float Headline = 60;
}
