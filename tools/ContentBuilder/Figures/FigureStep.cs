/*
 * Plans every output of the bundle: for each recipe or clip set, Plan registers a target, a
 * delegate that makes its ModelData and the files it is made from. Heroines and limiters come
 * before the clip sets, because reading their recipes gathers the names that the last loop bakes.
 * Those sets are baked once on the human skeleton, while an enemy has bones of its own and carries
 * its clips inside its model. PersonModel, LimiterModel and DovuModel each finish their skeleton
 * with AddLinks.
 */
using System.Globalization;
using System.Numerics;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Builds the bundle "figures" from content/figures: a model for each recipe, costumes, and clip sets.</summary>
sealed class FigureStep : ContentStep
{
    public override IEnumerable<string> Code => ["src/Engine/Models"];

    public override void Plan(ContentPlan plan)
    {
        var motions = plan.Sources("figures/motions", "*.motion");
        var clipSets = new HashSet<string>();
        foreach (var source in plan.Sources("figures/heroines", "*.json"))
        {
            var recipe = Recipes.Read<PersonRecipe>(source);
            // A set, so that recipes which name the same motions lead to one clips target.
            clipSets.UnionWith([recipe.BattleMotions, recipe.LobbyMotions]);
            Add(plan, source.Name, () => PersonModel(recipe), source);
            plan.Declare($"figures/{source.Name}_lobby");
            // PersonModel holds no body, so each costume stage becomes a model of its own with
            // just that surface on a fresh skeleton.
            foreach (var stage in Enum.GetValues<CostumeStage>())
                Add(
                    plan,
                    $"{source.Name}_{stage}",
                    () => new() { Nodes = Person.NewSkeleton().Nodes, Surfaces = [Person.Body(recipe, stage)] },
                    source
                );
        }
        foreach (var source in plan.Sources("figures/limiters", "*.json"))
        {
            var recipe = Recipes.Read<PersonRecipe>(source);
            clipSets.Add(recipe.BattleMotions);
            Add(plan, source.Name, () => LimiterModel(recipe), source);
        }
        // The recipe is read inside the delegate, since planning needs nothing from it. Which
        // motions apply is known only once the Dovu is sculpted, so all of them are inputs.
        foreach (var source in plan.Sources("figures/enemies", "*.json"))
            Add(plan, source.Name, () => DovuModel(Recipes.Read<DovuRecipe>(source), motions), [source, .. motions]);
        // A motion file can pull in others through "use", so each set depends on all motion files
        // and not just on the one it is named after.
        foreach (string name in clipSets)
            Add(
                plan,
                $"clips_{name}",
                () => new() { Clips = ClipBaker.Bake(new(motions, name), Person.NewSkeleton(), Biped.Human) },
                [.. motions]
            );
    }

    // The plain path is left to the template that the client makes from the model.
    static void Add(ContentPlan plan, string name, Func<ModelData> make, params object[] inputs)
    {
        plan.Add(Target.Resource($"figures/{name}_model.model"), () => ModelFile.Write(make()), inputs);
        // Declared in lower case while the file keeps its case: a name ending in "_Cloth1" is
        // declared with "_cloth1".
        plan.Declare($"figures/{name.ToLowerInvariant()}");
    }

    static ModelData PersonModel(PersonRecipe recipe)
    {
        var bones = Person.NewSkeleton();
        var (hand, tip) = Person.TipOf(recipe.Weapon);
        // TipOf gives an offset from the hand; adding the bone's rest position turns it into the
        // root's space, which AddLinks expects.
        AddLinks(bones, (hand, bones[hand] + tip), top: 1.75f, depth: 0.14f);
        return new()
        {
            Nodes = bones.Nodes,
            Surfaces =
            [
                Person.Head(recipe),
                Person.Face("face", lift: 0.0015f),
                Person.Face("emotion", lift: 0.003f),
                .. recipe.Weapon == Weapon.None ? [] : (ModelSurface[])[Person.Arms(recipe)],
            ],
            Pictures = { [FaceSheet.Name] = FaceSheet.Draw(recipe) },
            Facts =
            {
                ["actor"] = recipe.Actor,
                ["style"] = recipe.BattleMotions,
                ["lobby"] = recipe.LobbyMotions,
                ["glow"] = recipe.Palette.Glow.ToHex(),
                ["radius"] = "0.38",
            },
        };
    }

    static ModelData LimiterModel(PersonRecipe recipe)
    {
        // The one body goes straight into the model, as limiters get no models for costume stages.
        var model = PersonModel(recipe);
        model.Surfaces.Add(Person.Body(recipe, CostumeStage.Cloth1));
        return model;
    }

    static ModelData DovuModel(DovuRecipe recipe, IReadOnlyList<SourceFile> motions)
    {
        var dovu = new Dovu(recipe);
        // Kept in a local because each read of Surface converts the whole sculpture again.
        var surface = dovu.Surface;
        // Bake before AddLinks: the baker writes a track for every node after the root, so links
        // added earlier would get tracks too.
        var clips = ClipBaker.Bake(new(motions, dovu.Motions), dovu.Bones, dovu.Build);
        // The mean horizontal distance of the vertices from the upright axis. A mean of 0.5 gives
        // a radius of "0.80"; one of 0.25 would give 0.4 and is raised to "0.50".
        float reach = surface.Vertices.Average(vertex => (vertex.Position with { Y = 0 }).Length());
        AddLinks(dovu.Bones, dovu.Muzzle, surface.Vertices.Max(vertex => vertex.Position.Y), depth: 0.25f);
        return new()
        {
            Nodes = dovu.Bones.Nodes,
            Surfaces = [surface],
            Clips = clips,
            Facts =
            {
                ["actor"] = recipe.Actor,
                ["style"] = dovu.Motions[0],
                ["glow"] = recipe.Palette.Glow.ToHex(),
                ["scale"] = dovu.Scale.ToString(CultureInfo.InvariantCulture),
                ["radius"] = Math.Max(0.5f, reach * 1.6f).ToString("0.00", CultureInfo.InvariantCulture),
            },
        };
    }

    /// <summary>Adds the points that effects are fastened to, each on the nearest thing that the skeleton has.</summary>
    static void AddLinks(Skeleton bones, (string Bone, Vector3 Position) weapon, float top, float depth)
    {
        Link("link_head", new(0, 0.15f, 0), "head");
        Link("link_front", new(0, 0, depth), "chest", "body");
        Link("link_back", new(0, 0, -depth), "chest", "body");
        Link("link_left_arm", default, "weapon_l", "arm_l", "front_l", "wing_l", "body");
        Link("link_right_arm", default, "weapon_r", "arm_r", "front_r", "wing_r", "body");
        Link("link_left_calf", new(0, -0.2f, 0), "shin_l", "back_l", "tail");
        Link("link_right_calf", new(0, -0.2f, 0), "shin_r", "back_r", "tail");
        bones.Add("link_weapon", weapon.Bone, weapon.Position);
        // These two stand beside the root, so that they stay put while the figure leaps or falls.
        bones.Nodes.Add(new("link_standard", -1, Vector3.Zero));
        bones.Nodes.Add(new("link_overhead", -1, new(0, top, 0)));

        void Link(string name, Vector3 offset, params string[] candidates)
        {
            // Candidates stand in order of preference, so a figure without arms or wings has its
            // arm links on "body". First throws if none exists, hence every skeleton needs "head",
            // and a shin, back or tail bone for each calf.
            string bone = candidates.First(bones.Has);
            bones.Add(name, bone, bones[bone] + offset);
        }
    }
}
