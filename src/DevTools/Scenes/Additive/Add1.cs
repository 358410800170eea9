/*
 * Puts up a popup that can open a second one over itself. Show and Hide hand SceneName to the base
 * class, and AdditiveName returns the same constant, so opening and closing name the same scene.
 * Instance is set on waking and cleared on destruction, so it is null outside that span.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

/// <summary>The first popup of the stacking sample, from which the second opens over it.</summary>
public sealed class Add1 : AdditiveScene, ILayout
{
    public const string SceneName = "Add1";

    public static Add1? Instance { get; private set; }

    /// <summary>
    /// Hands over a callback that empties Instance, because a static property outlives the scene's
    /// objects.
    /// </summary>
    static Add1() => Runtime.Defaults(() => Instance = null);

    public override string AdditiveName => SceneName;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void OnPrint() => Debug.Log("print: sample.additive.add1");

    public void OnClose() => Hide();

    protected override void OnAwake()
    {
        base.OnAwake();
        Instance = this;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        Instance = null;
    }

    public void Layout() =>
        PopupFrame(
            this,
            out _,
            SceneName,
            Body("The first popup, one level above the screen.", wrap: true),
            SmallButton("Add1PrintButton", "Print", OnPrint),
            Footer(
                SecondaryButton("Add1CloseButton", "Close", OnClose, backKey: true),
                PrimaryButton("Add1OpenAdd2Button", "Open Add2", Add2.Show)
            )
        );
}
