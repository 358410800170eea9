namespace Quillane.TestScenes;

/// <summary>Draws whatever a function adds to the list, in its object's space.</summary>
sealed class Sketch : Renderer
{
    public Action<DrawList>? Paint { get; set; }

    /// <summary>A sketch in screen units under a camera of its own, above all others.</summary>
    public static SceneObject Overlay(Action<DrawList> paint)
    {
        var eye = new SceneObject("Overlay Camera") { LocalPosition = new(Screen.Size / 2, -10) };
        eye.Add(
            new Camera
            {
                Depth = 1,
                Orthographic = true,
                OrthographicSize = Screen.Height / 2,
                CullingMask = 1 << Layers.UI,
            }
        );
        var overlay = new SceneObject("Overlay", eye) { Layer = Layers.UI };
        overlay.Add(new Sketch { Paint = paint });
        return overlay;
    }

    protected override void Draw(DrawList list)
    {
        list.Transform = Object.WorldMatrix;
        Paint?.Invoke(list);
    }
}
