using Quillane.Engine.Tweens;

namespace Quillane.Engine.Widgets;

/// <summary>Opens a menu of entries when it is clicked, and holds the one chosen.</summary>
public class DropDown : Component, IPointerListener
{
    const float MenuGap = 8;
    const int MenuDepth = 1000;

    [NotCopied]
    SceneObject? _open;

    string? _value;

    public List<string> Items { get; } = [];

    /// <summary>Shows the chosen entry.</summary>
    public Label? Label { get; set; }

    /// <summary>Builds the menu, whose entries call <see cref="Choose"/>.</summary>
    public Func<DropDown, Widget>? BuildMenu { get; set; }

    /// <summary>Runs for every choice, even of the entry that it already had.</summary>
    public CallbackList Changed { get; } = new();

    /// <summary>The drop-down whose <see cref="Changed"/> list is running.</summary>
    public static DropDown? Current { get; private set; }

    public bool IsOpen => _open.Exists();

    /// <summary>The first entry until another is chosen.</summary>
    public string Value
    {
        get => _value ?? (Items.Count > 0 ? Items[0] : "");
        set => Set(value);
    }

    /// <summary>The place of <see cref="Value"/> among the entries, or -1.</summary>
    public int Index
    {
        get => Items.IndexOf(Value);
        set => Set(Items[value]);
    }

    public void Set(string value, bool notify = true)
    {
        _value = value;
        Label?.Text = value;
        if (!notify)
            return;
        var outer = Current;
        Current = this;
        Changed.Invoke();
        Current = outer;
    }

    public void Choose(int index)
    {
        Close();
        Index = index;
    }

    public void Open()
    {
        if (
            IsOpen
            || Items.Count == 0
            || BuildMenu is null
            || GetInParents<WidgetRoot>()?.Get<Widget>() is not { } root
        )
            return;

        // A click beside the menu, or the back key, lands on a sheet under it.
        var sheet = new SceneObject("Menu Sheet") { Layer = Object.Layer };
        sheet.Add(
            new Widget
            {
                Floats = true,
                WidthRule = Sizing.Fill,
                HeightRule = Sizing.Fill,
                Depth = MenuDepth,
            }
        );
        sheet.Add(new HitArea { IsModal = true });
        sheet.Add<BackKeyBinding>();
        sheet.Add<PointerEvents>().Clicked.Add(Close);

        var menu = BuildMenu(this);
        var own = Widget.Of(Object).ScreenRect;
        (menu.IsFree, menu.MinSize) = (true, new(own.Width, 0));
        menu.Object.SetParent(sheet);
        _open = sheet.Spawn(root.Object);
        menu.LayoutNow();

        var half = menu.Size / 2;
        bool fitsBelow = own.Y - MenuGap - menu.Height >= 0;
        var centre = new Vector2(own.X + half.X, fitsBelow ? own.Y - MenuGap - half.Y : own.MaxY + MenuGap + half.Y);
        menu.Object.LocalPosition = root.FromScreen(Vector2.Clamp(centre, half, Screen.Size - half)).WithZ(0);
    }

    public void Close()
    {
        _open.OrNull()?.Destroy();
        _open = null;
    }

    void IPointerListener.OnClick()
    {
        if (Get<Button>() is not { State: ButtonState.Disabled })
            Open();
    }

    protected override void OnFirstFrame()
    {
        if (Label?.Text == "")
            Label.Text = Value;
    }

    protected override void OnDisabled() => Close();
}
