namespace Quillane.Engine.Rendering;

/// <summary>
/// A component that cameras draw. Solid parts come first; the rest follow by sorting layer, then by sorting order, then
/// from far to near, then in the order in which they were enabled.
/// </summary>
public abstract class Renderer : Component
{
    static long s_nextSerial;

    [NotCopied]
    int _slot = -1;

    /// <summary>The materials that it draws with, which other renderers may use too.</summary>
    public Material[] SharedMaterials { get; set; } = [Material.Default];

    public Material SharedMaterial
    {
        get => SharedMaterials[0];
        set => SharedMaterials = [value, .. SharedMaterials.Skip(1)];
    }

    /// <summary>Its materials, each replaced on first use with a copy that only this renderer has.</summary>
    public Material[] Materials
    {
        get
        {
            if (!OwnsMaterials())
                SharedMaterials = Array.ConvertAll(SharedMaterials, Own);
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material Material
    {
        get => Materials[0];
        set => SharedMaterial = value;
    }

    /// <summary>One of <see cref="SortingLayers"/>; any other name sorts as the default layer.</summary>
    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    /// <summary>Cameras pass over a nested renderer: another one draws it with <see cref="DrawList.Include"/>.</summary>
    public bool IsNested { get; set; }

    /// <summary>The live renderers, in no order.</summary>
    internal static List<Renderer> Live { get; } = [];

    [field: NotCopied]
    internal long Serial { get; private set; }

    /// <summary>The point whose distance from the camera orders it.</summary>
    protected internal virtual Vector3 SortingPoint => Object.Position;

    /// <summary>False spares the work of drawing what is known to lie outside the camera's view.</summary>
    protected internal virtual bool MayShowIn(Camera camera) => true;

    /// <summary>
    /// Adds what it shows to the list. This is called for each camera that sees it, and not at all in a frame that is
    /// not drawn, so it must change nothing that the game can notice.
    /// </summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>An override must call this.</summary>
    protected override void OnEnabled()
    {
        (_slot, Serial) = (Live.Count, s_nextSerial++);
        Live.Add(this);
    }

    /// <summary>An override must call this.</summary>
    protected override void OnDisabled()
    {
        if (_slot < 0)
            return;
        var last = Live[_slot] = Live[^1];
        last._slot = _slot;
        Live.RemoveAt(Live.Count - 1);
        _slot = -1;
    }

    bool OwnsMaterials()
    {
        foreach (var material in SharedMaterials)
            if (material.Owner != this)
                return false;
        return true;
    }

    Material Own(Material material)
    {
        if (material.Owner != this)
            (material = material.Copy()).Owner = this;
        return material;
    }
}
