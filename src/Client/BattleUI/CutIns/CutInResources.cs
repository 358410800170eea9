using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>Where the illustration of a cut-in scene is kept, and how the cut-in scenes stand over the battle.</summary>
public static class CutInResources
{
    /// <summary>Over the battle display, which stays in view under a cut-in.</summary>
    public const float CameraDepth = 11;

    /// <summary>
    /// The bundle of a cut-in scene: "corvanthea_basic_skill" is drawn from "spine_corvanthea_basic". The last part and
    /// every other occurrence of it after an underscore are left out.
    /// </summary>
    public static string SpineName(string sceneName)
    {
        var last = sceneName.Split('_')[^1];
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "spine_{0}",
            sceneName.Replace("_" + last, "", StringComparison.Ordinal)
        );
    }

    /// <summary>The illustration that a cut-in scene of that name shows.</summary>
    public static string IllustrationPath(string sceneName) => $"spines/{SpineName(sceneName)}/{sceneName}";

    /// <summary>
    /// Fetches the illustration's bundle, then loads the cut-in scene over the battle. When there is no illustration
    /// and the caller has a way round it, that runs instead.
    /// </summary>
    public static void LoadScene(string sceneName, Action onLoaded, Action? onMissing = null) =>
        Resources.Load<SceneObject>(
            IllustrationPath(sceneName),
            illustration =>
            {
                if (illustration is null && onMissing is not null)
                    onMissing();
                else
                    onLoaded();
            }
        );

    /// <summary>A copy of the illustration, switched off, for a scene being built; null when there is none.</summary>
    public static SceneObject? CopyIllustration(string sceneName)
    {
        if (Resources.Find<SceneObject>(IllustrationPath(sceneName)) is not { } template)
        {
            Debug.LogErrorFormat("not found SpineCharacter[{0}]", IllustrationPath(sceneName));
            return null;
        }
        var copy = template.CopyDetached();
        copy.Name = template.Name;
        copy.Active = false;
        return copy;
    }
}
