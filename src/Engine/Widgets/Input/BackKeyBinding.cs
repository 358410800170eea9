using Quillane.Engine.Physics;

namespace Quillane.Engine.Widgets;

/// <summary>Turns the back key into a click on its object. Of all enabled bindings only the one drawn on top fires.</summary>
public sealed class BackKeyBinding : Component
{
    /// <summary>The binding that the key would fire now: none if something modal lies over them all.</summary>
    public static BackKeyBinding? Topmost
    {
        get
        {
            foreach (var root in WidgetRoot.FrontToBack())
                for (int i = root.Items.Count - 1; i >= 0; i--)
                    switch (root.Items[i].Part)
                    {
                        case BackKeyBinding { IsLive: true } binding:
                            return root.EventCamera is { AcceptsInput: true } ? binding : null;
                        case HitArea { IsLive: true, IsModal: true }:
                            return null;
                    }
            return null;
        }
    }

    internal static void FireTopmost()
    {
        if (Topmost is { } binding && binding.Get<Collider>() is not { Enabled: false })
            WidgetInput.Tap(binding.Object);
    }
}
