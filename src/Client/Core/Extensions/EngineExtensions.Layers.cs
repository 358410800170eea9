/*
 * Sets the layer of scene objects and edits the culling masks of cameras, in both cases starting
 * from layer names. LayerOf turns a name into an index and MakeLayerMask turns names into bits;
 * the overloads that take a name build a mask and pass it to the overload that takes one. A
 * missing target is skipped, but the camera methods need an existing camera.
 */
namespace Quillane.Client.Core;

// Layers and culling masks. An unknown layer name stands for the last layer, which nothing uses.
public static partial class EngineExtensions
{
    public static void ChangeLayer(this SceneObject? target, string layerName) =>
        target.OrNull()?.Layer = LayerOf(layerName);

    public static void ChangeLayer(this Component? target, string layerName) => ObjectOf(target).ChangeLayer(layerName);

    /// <summary>
    /// Unlike ChangeLayer, this moves the whole tree under the object and not just the object
    /// itself.
    /// </summary>
    public static void ChangeLayerRecursively(this SceneObject? target, string layerName) =>
        target.OrNull()?.SetLayerInTree(LayerOf(layerName));

    public static void ChangeLayerRecursively(this Component? target, string layerName) =>
        ObjectOf(target).ChangeLayerRecursively(layerName);

    public static void ChangeLayersRecursively(this SceneObject? target, string layerName) =>
        target.ChangeLayerRecursively(layerName);

    /// <summary>
    /// Sets one bit for each name: layers 8 and 11 give 256 | 2048 = 2304. No names give 0, which
    /// matches no layer.
    /// </summary>
    public static int MakeLayerMask(params IEnumerable<string> layerNames) =>
        layerNames.Aggregate(0, (mask, name) => mask | (1 << LayerOf(name)));

    public static void LayerCullingShow(this Camera camera, int mask) => camera.CullingMask |= mask;

    public static void LayerCullingShow(this Camera camera, string layer) =>
        camera.LayerCullingShow(MakeLayerMask(layer));

    public static void LayerCullingHide(this Camera camera, int mask) => camera.CullingMask &= ~mask;

    public static void LayerCullingHide(this Camera camera, string layer) =>
        camera.LayerCullingHide(MakeLayerMask(layer));

    public static void LayerCullingToggle(this Camera camera, int mask) => camera.CullingMask ^= mask;

    public static void LayerCullingToggle(this Camera camera, string layer) =>
        camera.LayerCullingToggle(MakeLayerMask(layer));

    /// <summary>
    /// One shared layer is enough: 2304 against a culling mask of 256 leaves 256, so the answer is
    /// true.
    /// </summary>
    public static bool LayerCullingIncludes(this Camera camera, int mask) => (camera.CullingMask & mask) > 0;

    public static bool LayerCullingIncludes(this Camera camera, string layer) =>
        camera.LayerCullingIncludes(MakeLayerMask(layer));

    public static void LayerCullingToggle(this Camera camera, int mask, bool isOn)
    {
        // Sets a state where the two-argument overload flips it, so repeating the call changes
        // nothing: 2304 with 256 switched off becomes 2048, and stays so.
        if (camera.LayerCullingIncludes(mask) != isOn)
            camera.CullingMask = isOn ? camera.CullingMask | mask : camera.CullingMask & ~mask;
    }

    public static void LayerCullingToggle(this Camera camera, string layer, bool isOn) =>
        camera.LayerCullingToggle(MakeLayerMask(layer), isOn);

    /// <summary>
    /// Keeps the index within 0 to 31, so that it is valid both as a layer and as a shift: 11 stays
    /// 11, and -1 becomes 31.
    /// </summary>
    static int LayerOf(string name) => Layers.Find(name) & 31;
}
