/*
 * Turns loaded models into detached object trees: figures, costumes for them to wear, and scenery.
 * A model's text facts decide its use: a figure must name an actor, while a costume must have
 * neither facts nor clips. Figures and costumes are looked up through ModelAt, and Place asks the
 * loader directly. A path without a fitting model gives null, but an accepted model that lacks a
 * required fact throws.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Engine.Models;

namespace Quillane.Client.Figures;

/// <summary>Builds the object trees of figures and places from their models.</summary>
/// <param name="load">Gives the model at a resource path, or null.</param>
public sealed class FigureFactory(Func<string, Model?> load)
{
    const string Folder = "figures/";
    const string LobbySuffix = "_lobby";

    /// <summary>
    /// The reversed ends make the alpha fall outwards: full 0.42 at distance 0.26, 0.21 at 0.38 and
    /// nothing at 0.5. The shadows share this one material, so a change to it shows under all of
    /// them.
    /// </summary>
    [OutlivesReset("A material painted once from constants.")]
    static readonly Material s_blob = Material.Unlit(
        Texture.Paint(
            64,
            64,
            uv => Color.Hex(0x0E1030, 0.42f * Maths.InverseLerp(0.5f, 0.26f, Vector2.Distance(uv, new(0.5f))))
        )
    );

    /// <summary>Reads the game's resources.</summary>
    [OutlivesReset("It holds only the way it reads the resources.")]
    public static FigureFactory Shared { get; } = new(Resources.Find<Model>);

    /// <summary>
    /// A detached figure for "figures/KEY", or unarmed and with the lobby's clips for "figures/KEY_lobby". Null for
    /// any other path.
    /// </summary>
    public Figure? Figure(string path)
    {
        // The lobby form has no model of its own: "figures/KEY_lobby" loads the same model as
        // "figures/KEY".
        bool inLobby = path.EndsWith(LobbySuffix, StringComparison.OrdinalIgnoreCase);
        if (
            ModelAt(inLobby ? path[..^LobbySuffix.Length] : path) is not { } model
            || !model.Facts.TryGetValue("actor", out var actor)
        )
            return null;
        // The fact's value names the clip set. A model without a "lobby" fact has no lobby form.
        if (!model.Facts.TryGetValue(inLobby ? "lobby" : "style", out var clipSet))
            return null;

        // The model's own clips win over the shared set. Otherwise "blade" loads
        // "figures/clips_blade_model", and a set that cannot be found throws here.
        var clips = new ClipSet(model.Clips.Count > 0 ? model.Clips : ModelAt($"{Folder}clips_{clipSet}")!.Clips);
        // The invariant culture reads "1.5" alike on systems that write a decimal comma.
        float scale = float.Parse(model.Facts.GetValueOrDefault("scale", "1"), CultureInfo.InvariantCulture);
        var rig = model.Instantiate("Rig");
        rig.LocalScale = new(scale);
        if (inLobby)
            rig.FindChild("weapon")?.DestroyNow();
        // Starts hidden, as Figure.Express leaves it for Calm. On a model without the overlay this
        // is null and both settings are skipped.
        var emotion = rig.FindChild("emotion")?.Get<SkinnedMeshRenderer>();
        emotion?.Enabled = false;
        emotion?.SortingOrder = 1;

        var body = new SceneObject("Model", rig);
        var shadow = NewShadow();
        // The scale sits on the rig, so height and radius are multiplied by hand: an overhead
        // point at 1.8 with scale 1.5 gives 2.7. False sorts before true, which puts "idle" first
        // in the graph.
        return new SceneObject(Path.GetFileName(path), body, shadow).Add(
            new Figure
            {
                ActorClass = actor,
                Style = model.Facts["style"],
                Glow = Color.Parse(model.Facts["glow"]),
                Height = rig.FindChild(FigureLinks.Overhead)!.LocalPosition.Y * scale,
                Radius = float.Parse(model.Facts["radius"], CultureInfo.InvariantCulture) * scale,
                Animator = body.Add(
                    new Animator { Graph = AnimatorGraph.Of(clips.All.OrderBy(clip => clip.Name != "idle")) }
                ),
                Clips = clips,
                RootBone = rig.FindChild("root")!,
                Shadow = shadow,
                Emotion = emotion,
            }
        );
    }

    /// <summary>The source model of a costume such as "figures/KEY_cloth1", whose bones a wearer rebinds by name.</summary>
    public SceneObject? Costume(string path) =>
        ModelAt(path) is { Facts.Count: 0, Clips.Count: 0 } model ? model.Instantiate(Path.GetFileName(path)) : null;

    /// <summary>A detached place with its light and haze, around the origin; the ground is level at height 0.</summary>
    public SceneObject? Place(string name)
    {
        if (load($"environment-{name}/scenery") is not { } model)
            return null;
        var place = model.Instantiate(name);
        // Orders the scenery before renderers at 0 or above; inactive parts are included in case
        // they are shown later.
        foreach (var renderer in place.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder = -1;
        place.Add(
            new Atmosphere
            {
                LightColor = Color.Parse(model.Facts["light"]) * 1.04f,
                ShadeColor = Color.Parse(model.Facts["shade"]),
                RimColor = Color.Parse(model.Facts["rim"]),
                FogColor = Color.Parse(model.Facts["haze"]),
                FogStart = 20,
                FogEnd = 75,
            }
        );
        return place;
    }

    /// <summary>
    /// Paths outside the folder give null without asking the loader.
    /// </summary>
    Model? ModelAt(string path) =>
        path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase) ? load($"{path}_model") : null;

    static SceneObject NewShadow()
    {
        // Turned to lie flat. Figure takes the shadow's first child as the blob, so keep it there.
        var blob = new SceneObject("Blob") { LocalRotation = Quaternion.Euler(90, 0, 0) };
        blob.Add(new MeshRenderer { Mesh = Mesh.Quad, SharedMaterial = s_blob });
        // Raised slightly so that it does not flicker against ground at height 0.
        return new("Shadow", blob) { LocalPosition = new(0, 0.03f, 0) };
    }
}
