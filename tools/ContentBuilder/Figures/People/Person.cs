using System.Numerics;
using Quillane.Engine;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Sculpts a heroine or a limiter from a recipe. One instance makes one surface.</summary>
sealed partial class Person(PersonRecipe recipe)
{
    /// <summary>Skin takes little shade, as in a drawing.</summary>
    const float SkinGlow = 0.55f;

    readonly Sculpt _sculpt = new();
    readonly Paint _primary = new(recipe.Palette.Primary);
    readonly Paint _secondary = new(recipe.Palette.Secondary);
    readonly Paint _trim = new(recipe.Palette.Trim);
    readonly Paint _glow = new(recipe.Palette.Glow, 1);
    readonly Paint _skin = new(recipe.Skin, SkinGlow);

    static readonly Skeleton s_bones = NewSkeleton();

    /// <summary>The biped's bones, and chains of two that swing: hair behind, hair at each side, and a cape.</summary>
    public static Skeleton NewSkeleton() =>
        Biped
            .Human.Build()
            .Add("hair1", "head", new(0, 1.45f, -0.16f))
            .Add("hair2", "hair1", new(0, 1.12f, -0.18f))
            .Add("tail1_l", "head", new(-0.22f, 1.52f, -0.05f))
            .Add("tail2_l", "tail1_l", new(-0.27f, 1.2f, -0.07f))
            .Add("tail1_r", "head", new(0.22f, 1.52f, -0.05f))
            .Add("tail2_r", "tail1_r", new(0.27f, 1.2f, -0.07f))
            .Add("cape1", "chest", new(0, 1.22f, -0.09f))
            .Add("cape2", "cape1", new(0, 0.85f, -0.17f));

    public static ModelSurface Head(PersonRecipe recipe) =>
        new Person(recipe).Make(
            "hair",
            person =>
            {
                person.SculptHead();
                person.SculptHair();
                foreach (var accessory in recipe.Accessories)
                    person.SculptHeadwear(accessory);
            }
        );

    public static ModelSurface Body(PersonRecipe recipe, CostumeStage stage) =>
        new Person(recipe).Make("body", person => person.SculptBody(stage));

    public static ModelSurface Arms(PersonRecipe recipe) =>
        new Person(recipe).Make("weapon", person => person.SculptWeapon());

    ModelSurface Make(string name, Action<Person> sculpt)
    {
        sculpt(this);
        return _sculpt.ToSurface(name, SurfaceKind.Figure);
    }

    Paint Gold => _trim.Lighter(0.1f);
    Paint Gem => _glow.Glowing(0.5f);

    void Bind(string bone) => _sculpt.Binding = s_bones.Rigid(bone);

    void BindHanging(params string[] bones) => _sculpt.Binding = s_bones.Chain(Vector3.Down, 0.12f, bones);
}

/// <summary>The costumes of one heroine: three that grow richer with her grade, and the battle-worn one.</summary>
enum CostumeStage
{
    Cloth1,
    Cloth2,
    Cloth3,
    Worn,
}
