/*
 * Checks that a mistake in a figure's recipe or motion is reported once, with the file and line to
 * look at. Both sources start out valid, one replacement spoils one of them, and FigureStep builds
 * the pair in a throwaway workshop.
 */
using Quillane.ContentBuilder.Figures;

namespace Quillane.ContentBuilder.Tests;

public sealed class FigureBuildTests : IDisposable
{
    const string Recipe = """
        { "name": "Watcher", "actor": "DovuD1",
          "body": "eye",
          "palette": { "shell": "#3D2A55", "crystal": "#B05DE0", "glow": "#FF4D6D" } }
        """;
    const string Motion = """
        channels body
        pose lean body 10 0 0
        clip attack0
          at 0 lean
          at .5 lean +body 5 0 0 @hit 1
        """;

    readonly Workshop _workshop = new();

    public void Dispose() => _workshop.Dispose();

    [Theory]
    [InlineData("\"eye\"", "\"teapot\"", "watcher.json:2")]
    [InlineData("#B05DE0", "violet", "watcher.json:3")]
    [InlineData("at 0 lean", "at 0 slouch", "flyer.motion:4")]
    [InlineData("at .5", "at 0", "flyer.motion:5")]
    [InlineData("@hit 1", "@hit .6", "flyer.motion:3")]
    [InlineData("body 10 0 0", "body 10 0", "flyer.motion:2")]
    [InlineData("body 10 0 0", "lean", "flyer.motion:2")]
    public void A_slip_in_a_recipe_or_a_motion_fails_with_its_line(string right, string wrong, string where)
    {
        _workshop.Write("figures/enemies/watcher.json", Recipe.Replace(right, wrong));
        _workshop.Write("figures/motions/flyer.motion", Motion.Replace(right, wrong));

        Assert.Contains(where, Assert.Single(_workshop.Build(new FigureStep()).Problems));
    }
}
