using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Quillane.ContentBuilder.Pictures;
using Quillane.Engine.Movies;

namespace Quillane.ContentBuilder.Movies;

/// <summary>
/// Films the SVG files of content/movies, in which "{from>to}" is a number that runs once over the loop and
/// "{from~to}" one that swings there and back, and lists them for the movie downloader.
/// </summary>
sealed partial class MovieStep : ContentStep
{
    const int FrameRate = 15;
    const int FrameCount = 60;

    public override IEnumerable<string> Code => ["src/Engine/Movies"];

    public override void Plan(ContentPlan plan)
    {
        var library = new SvgLibrary(plan);
        var list = new StringBuilder();
        foreach (var source in plan.Sources("movies", "*.svg"))
        {
            // The game asks for its movies under this extension, whatever they hold.
            var name = $"{source.Name}.mp4";
            var drawing = library.Read(source).Single() with { IsOpaque = true };
            plan.Add(Target.Hosted($"movies/{name}"), () => Film(drawing), source, drawing.Key);
            list.Append($"{name}\t{Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(drawing.Key)))}\n");
        }
        plan.Add(Target.Hosted("movies/MovieList.txt"), Encoding.UTF8.GetBytes(list.ToString()));
    }

    static byte[] Film(Picture drawing)
    {
        var frames = Enumerable
            .Range(0, FrameCount)
            .Select(frame => drawing.Redrawn(Pose(drawing.Key, (float)frame / FrameCount)));
        return new Movie(FrameRate, [.. frames.Select(Rasteriser.Render)]).Encode();
    }

    static string Pose(string svg, float time) =>
        Animated()
            .Replace(
                svg,
                match =>
                {
                    var share = match.Groups[2].Value == "~" ? (1 - MathF.Cos(MathF.Tau * time)) / 2 : time;
                    return $"{float.Lerp(float.Parse(match.Groups[1].Value), float.Parse(match.Groups[3].Value), share):0.###}";
                }
            );

    [GeneratedRegex(@"\{(-?[\d.]+)(~|>|&gt;)(-?[\d.]+)\}")]
    private static partial Regex Animated();
}
