/*
 * Plans one scenery.model for each design in Scenery.Designs. Plan pairs the design with its sky
 * and ground paintings by file name and stops with an error if either is missing; Make later
 * builds the model, renders both paintings into it and writes the bytes.
 */
using Quillane.ContentBuilder.Pictures;
using Quillane.Engine.Models;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Builds each place's bundle from its design and its two paintings in content/places.</summary>
sealed class PlaceStep : ContentStep
{
    public override IEnumerable<string> Code => ["src/Engine/Models"];

    public override void Plan(ContentPlan plan)
    {
        var paintings = plan.Sources("places", "*.svg");
        // The designs lead, not the files, so a painting without a design is passed over.
        foreach (string name in Scenery.Designs.Keys)
        {
            if (
                paintings.FirstOrDefault(file => file.Name == $"{name}_sky") is not { } sky
                || paintings.FirstOrDefault(file => file.Name == $"{name}_ground") is not { } ground
            )
                throw new ContentException(
                    $"content/places/{name}_sky.svg",
                    1,
                    "a place needs a sky and a ground painting"
                );
            plan.Add(Target.Resource($"environment-{name}/scenery.model"), () => Make(name, sky, ground), sky, ground);
        }
    }

    static byte[] Make(string name, SourceFile sky, SourceFile ground)
    {
        // Both pictures must be in the model before Write turns it into bytes.
        var model = Scenery.Build(name);
        model.Pictures[Scenery.Sky] = Paint(sky, 1024, density: 1.5f);
        model.Pictures[Scenery.Ground] = Paint(ground, 512, density: 2);
        return ModelFile.Write(model);
    }

    static byte[] Paint(SourceFile source, int size, float density) =>
        Rasteriser.Render(
            Picture.OfSvg(source.Name, source.Path, size, size, source.Text) with
            {
                IsOpaque = true,
                Density = density,
            }
        );
}
