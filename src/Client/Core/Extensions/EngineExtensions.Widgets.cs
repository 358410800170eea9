/*
 * Drives what widgets show: it starts tweens, fills labels and swaps textures and sprites. The
 * tween, text and texture methods gather their components through AllUnder, which gives an empty
 * list for a missing object, so their loops need no test of their own. Picture and sprite names
 * carry their parts in one string split at '@', and both sprite methods load through
 * ShowFromAtlas. An asset that can't be found is logged and the widget keeps what it showed
 * before.
 */
using AssetBundles;

namespace Quillane.Client.Core;

// Tweens, texts and pictures of widgets.
public static partial class EngineExtensions
{
    /// <summary>Plays every tween on and under the object, inactive ones included.</summary>
    public static void ResetTweenAndPlay(this SceneObject? target, bool isReset = true) =>
        PlayTweens(target, isReset, forward: true);

    public static void ResetTweenAndPlay(this Component? target, bool isReset = true) =>
        ObjectOf(target).ResetTweenAndPlay(isReset);

    public static void ResetTweenAndReversePlay(this SceneObject? target, bool isReset = true) =>
        PlayTweens(target, isReset, forward: false);

    public static void ResetTweenAndReversePlay(this Component? target, bool isReset = true) =>
        ObjectOf(target).ResetTweenAndReversePlay(isReset);

    /// <summary>
    /// A live tween on an inactive child counts too, because AllUnder includes inactive objects.
    /// </summary>
    public static bool IsPlayingTween(this SceneObject? target) =>
        AllUnder<WidgetTween>(target).Exists(tween => tween.IsLive);

    /// <summary>Writes into the label and every label beneath it.</summary>
    public static void WriteText(this Label label, string text) =>
        AllUnder<Label>(label.Object).ForEach(each => each.Text = text);

    /// <summary>
    /// The description is looked up only if the label exists, since a null-conditional assignment
    /// skips its right side otherwise.
    /// </summary>
    public static void WriteToStringDataDescription(this Label? label, string? key) =>
        label.OrNull()?.Text = key.FindDescription();

    /// <summary>Shows "icon", or "icon@background" where the background goes to the first picture beneath this one.</summary>
    public static void ChangeTexture(this Picture? texture, string path)
    {
        // The list pattern fails on an empty list, so a missing picture ends here; otherwise the
        // first picture found is the icon.
        if (AllUnder<Picture>(ObjectOf(texture)) is not [var icon, ..] pictures)
            return;
        // "sword@frame" gives the icon "sword" and the background "frame". Without '@' the
        // background picture is left as it is.
        var parts = path.Split('@');
        // With a single picture there is nowhere to put a background, so that part of the path is
        // ignored.
        if (parts.Length > 1 && pictures.Count > 1)
            Show(pictures[1], parts[1], "=> not found Background texture [{0}]");
        Show(icon, parts[0], "=> not found Icon texture [{0}]");

        static void Show(Picture picture, string path, string complaint)
        {
            // Each texture is loaded and reported on its own, so a missing background does not
            // keep the icon from changing.
            if (Resources.Find<Texture>(path) is { } loaded)
                picture.Texture = loaded;
            else
                Debug.LogErrorFormat(complaint, path);
        }
    }

    /// <summary>Shows "sprite" or "sprite@atlas".</summary>
    public static void ChangeSprite(this Sprite? sprite, string name)
    {
        // "coin@Items" shows the sprite "coin" from the atlas "Items", and further parts are
        // ignored. A name without '@' changes only the sprite name and stays with the current
        // atlas.
        if (name.Split('@') is [var spriteName, var atlasName, ..])
            ShowFromAtlas(sprite, spriteName, atlasName, "ChangeSprite : {0}");
        else
            sprite.OrNull()?.SpriteName = name;
    }

    /// <summary>Shows the background of "icon@atlas@background".</summary>
    public static void ChangeBackgroundSprite(this Sprite? sprite, string name)
    {
        // Takes the same three-part string as ChangeSprite: from "coin@Items@frame" that method
        // shows "coin" and this one "frame", both from the atlas "Items".
        if (name.Split('@') is [_, var atlasName, var spriteName, ..])
            ShowFromAtlas(sprite, spriteName, atlasName, "ChangeBackgroundSprite : {0}");
        else
            sprite.OrNull()?.SpriteName = name;
    }

    static void ShowFromAtlas(Sprite? sprite, string spriteName, string atlasName, string logFormat)
    {
        // Tested first, so that a missing sprite causes neither a load nor a log line.
        if (!sprite.Exists())
            return;
        var atlasPath = $"AtlasPrefabs/{atlasName}";
        Debug.LogFormat(logFormat, atlasPath);
        if (BuiltInResources.Find<SpriteAtlas>(atlasPath) is not { } atlas)
        {
            Debug.LogErrorFormat("=> not found sprite information. check this. {0} / {1}", atlasName, spriteName);
            return;
        }
        // Reached only for an atlas that was found. It takes the bare atlas name, not the path
        // used for loading.
        AtlasLinker.DirectLinkAtlas(atlasName);
        (sprite.Atlas, sprite.SpriteName) = (atlas, spriteName);
    }

    /// <summary>
    /// With isReset each tween goes through Restart, without it through Play; the direction is
    /// passed on in both cases.
    /// </summary>
    static void PlayTweens(SceneObject? target, bool isReset, bool forward)
    {
        foreach (var tween in AllUnder<WidgetTween>(target))
        {
            if (isReset)
                tween.Restart(forward);
            else
                tween.Play(forward);
        }
    }

    static List<T> AllUnder<T>(SceneObject? target)
        where T : Component => target.OrNull()?.GetAllInChildren<T>(includeInactive: true) ?? [];
}
