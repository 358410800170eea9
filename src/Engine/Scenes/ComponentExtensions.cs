namespace Quillane.Engine.Scenes;

public static class ComponentExtensions
{
    /// <summary>Copies the component's whole object and returns the copy's counterpart.</summary>
    public static T Copy<T>(this T component, SceneObject? parent = null)
        where T : Component
    {
        var copy = component.Object.CopyDetached();
        var twin = (T)copy.Components[component.Object.Components.Index().First(own => own.Item == component).Index];
        copy.Spawn(parent);
        return twin;
    }
}
