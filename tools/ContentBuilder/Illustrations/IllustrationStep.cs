using System.Text;
using Quillane.ContentBuilder.Pictures;
using Quillane.Engine.Skeletal;

namespace Quillane.ContentBuilder.Illustrations;

/// <summary>Ships the sheets of content/art/illustrations, and the cast's animated illustrations.</summary>
sealed class IllustrationStep : ContentStep
{
    // "stigma" is the figure of the stigma screen, with its own motions.
    static readonly string[] Variants = ["normal", "normalweapon", "damage", "skill", "stigma"];

    public override IEnumerable<string> Code => ["tools/ContentBuilder/Pictures"];

    public override void Plan(ContentPlan plan)
    {
        var book = new Sketchbook(plan);
        var sheets = book.Sheets.Select(element => new Sheet(book, element)).ToList();
        foreach (var atlas in sheets.Where(sheet => sheet["atlas"] is not null).GroupBy(sheet => sheet["atlas"]!))
            plan.AddAtlas(atlas.Key, [.. atlas.SelectMany(sheet => sheet.Pictures)]);
        foreach (var sheet in sheets)
        foreach (var picture in sheet.Pictures)
        {
            if (sheet["folder"] is { } folder)
                plan.AddTexture(folder, picture);
            if (sheet["builtin"] is { } builtIn)
                plan.AddBuiltInTexture(builtIn, picture);
            if (sheet["hosted"] is { } hosted)
                plan.AddHostedPicture(hosted, picture);
        }

        foreach (var figure in book.Cast)
        foreach (var costume in figure.Variables.GetValueOrDefault("costumes")?.Split(' ') ?? [])
            AddIllustration(plan, book, Dressed(book, figure, costume), $"{figure.Id}_{costume}");
    }

    /// <summary>A costume that her pose gives an outfit of its own wears it; the others wear her recipe's.</summary>
    static Figure Dressed(Sketchbook book, Figure figure, string costume) =>
        figure.Variables.ContainsKey($"outfit_{costume}") ? new(figure.Source, book, costume) : figure;

    // The skeleton is named like its bundle, which is what a cut-in asks for to make the bundle load.
    static void AddIllustration(ContentPlan plan, Sketchbook book, Figure figure, string stem)
    {
        var skeleton = $"spine_{stem}";
        foreach (var bundle in figure.Variables.GetValueOrDefault("needs")?.Split(' ') ?? [])
            plan.Depend(skeleton, bundle);
        // Both resolutions cut the figure alike, so it is measured layer by layer once for the two.
        var rig = new Lazy<(SkeletonLayout, IReadOnlyList<Picture>)>(() => new Rig(book, figure).Build());
        foreach (var (resolution, halved) in ((string, bool)[])[("hd", false), ("sd", true)])
        {
            plan.Promise(
                Target.Resource($"spines/{skeleton}/{skeleton}.skeleton", resolution),
                figure.Source.Path,
                () => plan.Cached(() => Bake(rig.Value, halved), book.Key, figure.Id, figure.Costume ?? "", halved)
            );
            foreach (var variant in Variants)
                plan.Add(
                    Target.Resource($"spines/{skeleton}/{stem}_{variant}.illustration", resolution),
                    Encoding.UTF8.GetBytes(skeleton)
                );
        }
    }

    static byte[] Bake((SkeletonLayout Layout, IReadOnlyList<Picture> Pictures) rig, bool halved)
    {
        var (layout, pictures) = rig;
        return SkeletonData.Write(
            layout,
            AtlasPacker.Pack([.. pictures.Select(picture => halved ? picture.Halved() : picture)], Rasteriser.Render)
        );
    }
}
