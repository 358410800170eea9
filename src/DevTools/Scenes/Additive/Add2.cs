/*
 * Puts up a popup that may lie over another one, reached from the main screen or from Add1. Its
 * static Show and Hide pass SceneName to the base class, the same constant that AdditiveName
 * reports. Instance follows the popup's life, from OnAwake to OnCombinedDestroy.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

/// <summary>The second popup of the stacking sample.</summary>
public sealed class Add2 : AdditiveScene, ILayout
{
    public const string SceneName = "Add2";

    public static Add2? Instance { get; private set; }

    /// <summary>
    /// A static constructor runs once, before the type is first used, so the callback that empties
    /// Instance is in place before OnAwake can fill it.
    /// </summary>
    static Add2() => Runtime.Defaults(() => Instance = null);

    public override string AdditiveName => SceneName;

    /// <summary>The first popup stays in view under this one, to show the stack.</summary>
    protected override bool CanOverlay => true;

    public static void Show() => Show(SceneName);

    public static void Hide() => Hide(SceneName);

    public void OnPrint() => Debug.Log("print: sample.additive.add2");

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
            Body("The second popup, above whatever was open.", wrap: true),
            Footer(
                SecondaryButton("Add2PrintButton", "Print", OnPrint),
                SecondaryButton("Add2CloseButton", "Close", OnClose, backKey: true)
            )
        );
}
