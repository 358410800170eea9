namespace Quillane.Engine.Widgets;

/// <summary>
/// Buttons that a script asks for anew in every frame, over every scene, placed in screen units from the top left. A
/// button that is not asked for in a frame is gone from the next one.
/// </summary>
public static class DebugButtons
{
    const float CameraDepth = 10_000;
    const float FontSize = 20;

    static readonly List<Slot> s_slots = [];
    static SceneObject? s_root;
    static int s_used;

    static DebugButtons()
    {
        Runtime.FrameBegun += () => s_used = 0;
        // After every script's frame, so that a button asked for late in the frame still shows in it.
        Runtime.Animating += HideUnused;
        Runtime.Resetting += () => (s_root, s_used) = (null, 0);
    }

    /// <summary>Shows a button in this frame; true when it was clicked since the frame before.</summary>
    public static bool Button(Rect area, string text)
    {
        if (s_root is not { IsDestroyed: false })
            s_root = CreateRoot();
        if (s_used == s_slots.Count || s_slots[s_used].Object.IsDestroyed)
        {
            if (s_used == s_slots.Count)
                s_slots.Add(new(s_root));
            else
                s_slots[s_used] = new(s_root);
        }
        var slot = s_slots[s_used++];
        slot.Show(area, text);
        return slot.TakeClick();
    }

    static SceneObject CreateRoot()
    {
        foreach (var slot in s_slots)
            slot.Object.DestroyNow();
        s_slots.Clear();
        var top = new SceneObject("DebugButtons");
        WidgetRoot.Create(top, CameraDepth);
        top.Spawn();
        top.KeepAcrossScenes();
        return top;
    }

    static void HideUnused()
    {
        for (int i = s_used; i < s_slots.Count; i++)
            if (!s_slots[i].Object.IsDestroyed)
                s_slots[i].Object.Active = false;
    }

    sealed class Slot
    {
        readonly Widget _box;
        readonly Label _label;
        string _text = "";
        bool _clicked;

        public Slot(SceneObject root)
        {
            var label = new SceneObject("Label");
            _label = label.Add(
                new Label
                {
                    FontSize = FontSize,
                    MinFontSize = 12,
                    WidthRule = Sizing.Fill,
                    HeightRule = Sizing.Fill,
                }
            );
            var box = new SceneObject("DebugButton", label);
            _box = box.Add(
                new Picture
                {
                    Texture = Texture.White,
                    Color = new(0.1f, 0.12f, 0.2f, 0.85f),
                    IsFree = true,
                }
            );
            box.Add<HitArea>();
            box.Add<Button>().Clicked.Add(() => _clicked = true);
            box.SetParent(root);
        }

        public SceneObject Object => _box.Object;

        public void Show(Rect area, string text)
        {
            Object.Active = true;
            _box.Size = area.Size;
            // The root's origin is the middle of the screen, and y runs up.
            Object.LocalPosition = new(
                area.X + area.Width / 2 - Screen.Width / 2,
                Screen.Height / 2 - area.Y - area.Height / 2,
                0
            );
            if (text != _text)
                (_text, _label.Text, _clicked) = (text, text, false);
        }

        public bool TakeClick()
        {
            bool clicked = _clicked;
            _clicked = false;
            return clicked;
        }
    }
}
