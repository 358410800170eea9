namespace Quillane.Engine.Widgets;

/// <summary>
/// Buttons that code draws anew each frame, over everything else of its scene, at a rectangle in screen units from the
/// top left. A script calls <see cref="Button"/> in every frame's step for as long as the button is to show; the call
/// answers true once after a click. A button that no call asked for in a frame is gone at its end.
/// </summary>
public sealed class ImmediateButtons : Component
{
    const float CameraDepth = 90;

    /// <summary>The sprite under each button's text, from the game's built-in atlases; empty draws the text alone.</summary>
    public static string ButtonSprite { get; set; } = "";

    public static Color ButtonColor { get; set; } = new(0.15f, 0.2f, 0.35f, 0.9f);

    [NotCopied]
    readonly List<Slot> _slots = [];

    [NotCopied]
    int _used;

    /// <summary>The buttons of the owner's scene, made with their layer the first time.</summary>
    public static ImmediateButtons Of(Component owner)
    {
        var scene = owner.Object.Scene ?? SceneDirector.Active;
        foreach (var root in scene.Roots)
            if (root.Get<ImmediateButtons>() is { } existing)
                return existing;
        var top = new SceneObject("ImmediateButtons");
        var widgets = WidgetRoot.Create(top, CameraDepth);
        top.MoveToScene(scene);
        return widgets.Object.Add<ImmediateButtons>();
    }

    /// <summary>Draws the button in this frame; true when it was clicked since its last drawing.</summary>
    public bool Button(float x, float y, float width, float height, string text)
    {
        if (_used == _slots.Count)
            _slots.Add(new Slot(Object, _slots.Count));
        var slot = _slots[_used++];
        slot.Show(x, y, width, height, text);
        bool clicked = slot.Clicked;
        slot.Clicked = false;
        return clicked;
    }

    /// <summary>After every script's frame step: what was not drawn again goes.</summary>
    protected override int StepOrder => 9_000;

    protected override void OnLateFrame()
    {
        for (int i = _used; i < _slots.Count; i++)
            _slots[i].Hide();
        _used = 0;
    }

    sealed class Slot
    {
        readonly SceneObject _object;
        readonly Widget _face;
        readonly Label _label;

        public bool Clicked;

        public Slot(SceneObject layer, int index)
        {
            _object = new SceneObject($"ImmediateButton{index}") { Layer = Layers.UI };
            _face =
                ButtonSprite != ""
                    ? _object.Add(new Sprite { SpriteName = ButtonSprite, Color = ButtonColor })
                    : _object.Add<Widget>();
            _face.IsFree = true;
            _object.Add<HitArea>();
            _object.Add<Button>().Clicked.Add(() => Clicked = true);
            var text = new SceneObject("Text") { Layer = Layers.UI };
            _label = text.Add(new Label { FontSize = 22, Align = Anchor.Center });
            text.SetParent(_object);
            _object.SetParent(layer);
        }

        public void Show(float x, float y, float width, float height, string text)
        {
            _face.Size = new(width, height);
            _object.LocalPosition = new(x + width / 2 - Screen.Width / 2f, Screen.Height / 2f - y - height / 2, 0);
            _label.Size = new(width - 8, height - 4);
            _label.Text = text;
            if (!_object.Active)
                _object.Active = true;
        }

        public void Hide()
        {
            if (_object.Active)
                _object.Active = false;
            Clicked = false;
        }
    }
}
