/*
 * Turns a scene name into an illustration on a backdrop. Figure takes the bundle's name from the
 * illustration's, up to the last underscore, which must therefore be present: "jorra_basic_skill"
 * is loaded from "spine_jorra_basic.hd". GalleryScene uses Figure too, without the backdrop.
 */
namespace Quillane.TestScenes;

/// <summary>"Illustration.jorra_basic_skill", and so on for any illustration, shows it before a backdrop.</summary>
sealed class IllustrationSamples : GameArea
{
    const string Prefix = "Illustration.";

    /// <summary>
    /// Gives null for names without the prefix. For the others, Show gets the rest of the name, and
    /// no bundle is opened until the returned function runs.
    /// </summary>
    public override void Register() =>
        SceneCatalogue.RegisterFamily(name => name.StartsWith(Prefix) ? () => [Show(name[Prefix.Length..])] : null);

    /// <summary>A detached copy of an illustration, straight from its bundle.</summary>
    public static SceneObject Figure(string illustration) =>
        Open($"spine_{illustration[..illustration.LastIndexOf('_')]}.hd")
            .Load<SceneObject>(illustration)!
            .CopyDetached();

    static SceneObject Show(string illustration)
    {
        var backdrop = new SceneObject("Backdrop");
        backdrop.Add(
            new Picture
            {
                Texture = Open("backdrops").Load<Texture>("academy"),
                Width = Screen.Width,
                Height = Screen.Height,
            }
        );
        var figure = Figure(illustration);
        figure.LocalScale = new(0.9f);

        var root = new SceneObject("Root", backdrop, figure);
        WidgetRoot.Create(root);
        return root;
    }

    static AssetBundle Open(string bundle) =>
        AssetBundle.Open(Path.Combine(ContentFolder.Hosted, "assetbundles", bundle));
}
