/*
 * Gives widget tests their building blocks and a simulated pointer and keyboard. Make and Box
 * build objects that are not yet in the world; Show puts them under a root and spawns it. Press
 * and Strike come after Show, since Press reads the target's place on the screen.
 */
using Quillane.Engine.Input;
using Quillane.Engine.Widgets;

namespace Quillane.Engine.Tests.Widgets;

/// <summary>Builds small trees of widgets and works the pointer on them.</summary>
public abstract class WidgetTest : WorldTest
{
    protected static T Make<T>(T widget, params SceneObject[] children)
        where T : Widget => new SceneObject(typeof(T).Name, children).Add(widget);

    protected static Widget Box(float width, float height) => Make(new Widget { Size = new(width, height) });

    /// <summary>A button that traces its name.</summary>
    protected Button Button(string name, float width = 100, float height = 100)
    {
        var box = Box(width, height).Object;
        box.Add<HitArea>();
        var button = box.Add<Button>();
        button.Clicked.Add(() => Trace.Add(name));
        return button;
    }

    protected WidgetRoot Show(params SceneObject[] children)
    {
        var root = WidgetRoot.Create(new SceneObject("Root", children));
        root.Object.Spawn();
        // One step is run so that the tree has been through a frame before a test reads its
        // rectangles.
        Host.Step();
        return root;
    }

    /// <summary>
    /// Presses at the target's centre, taken once, so the pointer's path does not follow a target
    /// that moves. A drag goes in four equal moves with a step after each: (0, 400) moves 100 at a
    /// time. Without a drag it is a plain click, held for the given seconds.
    /// </summary>
    protected void Press(SceneObject target, Vector2 drag = default, float seconds = 0)
    {
        var point = Widget.Of(target).ScreenRect.Center;
        Mouse.ReportMove(point);
        Mouse.ReportButton(true);
        Host.Step();
        for (int step = 1; step <= 4 && drag != default; step++)
        {
            Mouse.ReportMove(point + drag * step / 4);
            Host.Step();
        }
        Host.Run(seconds);
        Mouse.ReportButton(false);
        Host.Step();
    }

    protected void Strike(Key key)
    {
        // Down and up get a step each, so that the host sees the key held for a frame.
        Keys.ReportKey(key, true);
        Host.Step();
        Keys.ReportKey(key, false);
        Host.Step();
    }
}
