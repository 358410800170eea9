namespace Quillane.Client.Modes;

/// <summary>The guide's fixed sizes.</summary>
public static class GuideDefine
{
    /// <summary>Groups, and tabs, in each tier.</summary>
    public const int Divide = 6;
}
