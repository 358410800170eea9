using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>What an enemy looks like, as its file in content/figures/enemies says.</summary>
sealed record DovuRecipe(string Name, string Actor, DovuBody Body, DovuRecipe.Colours Palette)
{
    public sealed record Colours(Color Shell, Color Crystal, Color Glow);
}

enum DovuBody
{
    Crawler,
    Hound,
    Soldier,
    Guard,
    Golem,
    Bird,
    Eye,
    Caster,
    Colossus,
    Seraph,
}
