namespace Quillane.Client.UI;

/// <summary>The icon beside each figure of what a stage gives, alike on its popup, in its list and on its result.</summary>
public static class CompensationIcons
{
    /// <summary>The heroines' experience, which every heroine of the squad gains.</summary>
    public const string HeroineExp = "menu_heroines";

    /// <summary>The commander's own experience.</summary>
    public const string CommanderExp = "exp";

    public const string Gold = "gold";
}
