/*
 * Keeps one temporary set in a headless scene and renders it to textures. Callers fill the set
 * through Stand and Add, then call Shoot, or Portrait which works out a camera for it; Shoot
 * renders, destroys the set and starts an empty one. Figures and textures come from bundles that
 * Find opens on first use and keeps for later calls.
 */
using Quillane.Engine.Assets;
using Quillane.Engine.Models;

namespace Quillane.FigureSheet;

/// <summary>Photographs figures and places straight from the built bundles, with the game's own renderer.</summary>
sealed class Studio : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly Dictionary<string, AssetBundle> _bundles = [];
    SceneObject _set = SceneObject.Create("Set");

    /// <summary>
    /// The factory loads its models through Find, so they share the opened bundles.
    /// </summary>
    public Studio() => Factory = new(path => Find<Model>(path));

    public FigureFactory Factory { get; }

    /// <summary>
    /// The first part of the path, plus the variant, names the bundle, and the last part names the
    /// asset. "episodecharacterimage/figure_a" with ".hd" looks for "figure_a" in
    /// "episodecharacterimage.hd".
    /// </summary>
    public T? Find<T>(string path, string variant = "")
        where T : class
    {
        string name = path.Split('/')[0] + variant;
        if (!_bundles.TryGetValue(name, out var bundle))
            _bundles[name] = bundle = AssetBundle.Open(Path.Combine(ContentFolder.Hosted, "assetbundles", name));
        return bundle.Find<T>(Path.GetFileName(path));
    }

    public void Add(SceneObject prop) => prop.SetParent(_set);

    public void Add(Component prop) => SceneObject.Create("Prop", _set).Add(prop);

    /// <summary>Puts a figure on the set, held at a moment of a clip.</summary>
    public Figure Stand(
        string key,
        Vector3 at = default,
        float yaw = 180,
        string costume = "cloth1",
        string clip = "idle",
        float normalizedTime = 0
    )
    {
        var figure = Factory.Figure($"figures/{key}") ?? throw new ArgumentException($"There is no figure \"{key}\".");
        // Costumes are named without "_lobby": "a_lobby" in "cloth2" looks for "figures/a_cloth2".
        // If there is none, the figure keeps the look it was made with.
        if (Factory.Costume($"figures/{key.Replace("_lobby", "")}_{costume}") is { } clothes)
            figure.Wear(clothes);
        (figure.Object.LocalPosition, figure.Object.LocalEulerAngles) = (at, new(0, yaw, 0));
        // With the speed at 0, the host step in Shoot does not move the clip on from
        // normalizedTime.
        figure.Animator.Speed = 0;
        Add(figure.Object);
        figure.Animator.Play(clip, normalizedTime);
        return figure;
    }

    /// <summary>Takes the picture and clears the set.</summary>
    public Texture Shoot(int width, int height, Vector3 eye, Vector3 angles, float fieldOfView, Color background)
    {
        var picture = new RenderTexture(width, height);
        var stand = new SceneObject("Camera") { LocalPosition = eye, LocalEulerAngles = angles };
        var camera = stand.Add(
            new Camera
            {
                Target = picture,
                FieldOfView = fieldOfView,
                Clear = ClearMode.Color,
                Background = background,
            }
        );
        // The camera joins the set so that it is destroyed with it. The host has to step before
        // the render to bring the new objects up to date, and the set may go only afterwards.
        Add(stand);
        _host.Step();
        camera.Render();
        _set.DestroyNow();
        _set = SceneObject.Create("Set");
        return picture;
    }

    /// <summary>Shoots from the front, so that <paramref name="span"/> units around <paramref name="middle"/> fill the height.</summary>
    public Texture Portrait(int width, int height, float middle, float span, Color background)
    {
        const float FieldOfView = 20;
        var angles = new Vector3(7, 0, 0);
        // Half the span over the tangent of half the angle: a span of 2.55 needs about 7.23 units.
        // The eye moves back along the same tilted direction in which it looks, which keeps middle
        // in the centre of the picture.
        float distance = span / 2 / MathF.Tan(FieldOfView / 2 * Maths.ToRadians);
        return Shoot(
            width,
            height,
            Vector3.Up * middle + Quaternion.Euler(angles).Rotate(Vector3.Back) * distance,
            angles,
            FieldOfView,
            background
        );
    }

    public void Dispose() => _host.Dispose();
}
