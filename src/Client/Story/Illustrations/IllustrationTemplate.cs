using System.Text;
using Quillane.Client.Battle;
using Quillane.Engine.Skeletal;

namespace Quillane.Client.Story;

/// <summary>
/// Builds the template of one variant of a character's illustration. A person stands about 1300 units tall around her
/// hips, with her eyes 440 above the origin; a boss fills 640 units around the origin.
/// </summary>
public static class IllustrationTemplate
{
    /// <summary>What a screen adds to the variant that it alone shows, by variant.</summary>
    public static readonly Dictionary<string, Action<SceneObject>> Dressings = [];

    static IllustrationTemplate() => Runtime.Defaults(() => Dressings.Clear());

    /// <summary>The file names its skeleton, and its own name ends in the variant.</summary>
    public static SceneObject Decode(AssetFile file)
    {
        var data =
            file.Store.Load<SkeletonData>(Encoding.UTF8.GetString(file.Bytes))
            ?? throw new InvalidDataException("The illustration's skeleton is missing.");
        var variant = file.Name.Split('_')[^1];

        var root = new SceneObject(file.Name);
        var skeleton = SkeletonRenderer.AddTo(root, data);
        skeleton.SetAttachment("weapon-arm", variant is "normalweapon" or "skill" ? "armed" : "resting");
        if (variant == "damage")
        {
            skeleton.SetAttachment("scuffs", "scuffs");
            skeleton.SetAttachment("plaster", "plaster");
        }

        // The cut-in for a broken costume plays while the game's time stands still.
        root.Add(new Animator { Graph = IllustrationMotions.Body(variant), UsesRealTime = variant == "damage" });
        var face = new SceneObject("Face");
        face.SetParent(root);
        root.Add(
            new SpineEmotioner
            {
                EmotionAnimator = face.Add(new Animator { Graph = IllustrationMotions.Faces, UsesRealTime = true }),
            }
        );
        root.Add<SpineEventController>();
        if (Dressings.TryGetValue(variant, out var dress))
            dress(root);
        return root;
    }
}
