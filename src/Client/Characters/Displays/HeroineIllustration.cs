using Quillane.Client.Core;

namespace Quillane.Client.Characters;

/// <summary>The large illustrations of a heroine that the growth and draw presentations show.</summary>
public static class HeroineIllustration
{
    /// <summary>
    /// Loads the template of her illustration with her weapon and hands it over; a missing template is logged. False
    /// when her row names no illustration, so that the caller can show her card instead.
    /// </summary>
    public static bool LoadWithWeapon(ICharacterData? row, Action<SceneObject> loaded)
    {
        if (DataStorage.Find<CharResourceData>(row?.BaseResource ?? 0) is not { IllustResource.Length: > 0 } resource)
            return false;
        var name = $"{resource.IllustResource}_normalweapon";
        Resources.Load<SceneObject>(
            name,
            template =>
            {
                if (template is null)
                    Debug.LogErrorFormat("not found SpineCharacter[{0}]", name);
                else
                    loaded(template);
            }
        );
        return true;
    }

    /// <summary>
    /// Places a copy of the illustration's template under the presentation's root at the scale both presentations
    /// draw it, and gives the copy back; nothing when the root has gone.
    /// </summary>
    public static SceneObject? AttachCopy(SceneObject template, SceneObject? root)
    {
        if (!root.Exists())
            return null;
        var illustration = template.CopyDetached();
        illustration.Name = template.Name;
        illustration.SetParent(root);
        illustration.ResetTransform();
        illustration.LocalScale = new(0.62f);
        return illustration;
    }
}
