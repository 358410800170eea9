namespace Quillane.TestScenes.Gallery;

/// <summary>The scenes that show every piece of the kit.</summary>
public sealed class GalleryArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<GalleryScene>(GalleryScene.SceneName);
        Layouts.Register<GalleryPopup>(GalleryPopup.SceneName);
    }
}
