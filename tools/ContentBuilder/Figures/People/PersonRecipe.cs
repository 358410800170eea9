/*
 * Holds one figure's looks as plain data, and derives from them the names of the motion files the
 * figure uses. BattleMotions goes by the weapon and LobbyMotions by the shape of the eyes; the
 * enums below are the choices a recipe can make.
 */
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>What a heroine or a limiter looks like, as her file in content/figures says.</summary>
sealed record PersonRecipe(
    string Name,
    Color Skin,
    PersonRecipe.HairRecipe Hair,
    PersonRecipe.EyeRecipe Eyes,
    Outfit Outfit,
    PersonRecipe.Colours Palette,
    Accessory[] Accessories,
    Weapon Weapon,
    string Actor = "Limiter"
)
{
    public sealed record HairRecipe(HairStyle Style, Bangs Bangs, Color Color, Color Tip);

    public sealed record EyeRecipe(EyeShape Shape, Color Color);

    public sealed record Colours(Color Primary, Color Secondary, Color Trim, Color Glow);

    /// <summary>
    /// Not stored but read off the outfit: Uniform alone makes this true.
    /// </summary>
    public bool IsMan => Outfit == Outfit.Uniform;

    /// <summary>
    /// Searches the array on each call and gives false for an empty one.
    /// </summary>
    public bool Wears(Accessory accessory) => Accessories.Contains(accessory);

    /// <summary>The file in content/figures/motions that the figure fights with.</summary>
    public string BattleMotions =>
        Weapon switch
        {
            Weapon.Sword or Weapon.SwordShield => "blade",
            Weapon.Gauntlets => "fist",
            Weapon.Daggers => "twin",
            Weapon.Scythe or Weapon.Hammer => "heavy",
            Weapon.Spear => "polearm",
            Weapon.Rifle or Weapon.Cannon => "gun",
            Weapon.Bow => "bow",
            Weapon.Staff or Weapon.OrbStaff => "staff",
            _ => "limiter",
        };

    /// <summary>Her bearing in the lobby goes with the cast of her eyes.</summary>
    public string LobbyMotions =>
        Eyes.Shape switch
        {
            EyeShape.Round => "lobby_lively",
            EyeShape.Sharp => "lobby_proud",
            _ => "lobby_calm",
        };
}

enum HairStyle
{
    Long,
    Hime,
    Wavy,
    Ponytail,
    Sidetail,
    Twintails,
    Lowtails,
    Drills,
    Braid,
    Buns,
    Bob,
    Short,
    Crop,
}

enum Bangs
{
    Straight,
    Parted,
    Swept,
    Spiky,
}

/// <summary>
/// LobbyMotions names Round and Sharp only; Calm and Gentle share lobby_calm.
/// </summary>
enum EyeShape
{
    Round,
    Calm,
    Sharp,
    Gentle,
}

enum Outfit
{
    Coat,
    Jacket,
    Armour,
    Dress,
    Gown,
    Robe,
    Suit,
    Uniform,
}

enum Accessory
{
    Headset,
    Goggles,
    Wings,
    Beret,
    Ears,
    Horns,
    Hairpin,
    Halo,
    Feather,
    Ribbon,
    Witchhat,
    Cap,
    Glasses,
    Scarf,
    Cape,
}

/// <summary>
/// A new member also needs its place in BattleMotions, and in TipOf and SculptWeapon of Person. All
/// three have a discard arm, so the compiler won't point out a missing one.
/// </summary>
enum Weapon
{
    None,
    Sword,
    SwordShield,
    Gauntlets,
    Daggers,
    Scythe,
    Hammer,
    Spear,
    Rifle,
    Cannon,
    Bow,
    Staff,
    OrbStaff,
}
