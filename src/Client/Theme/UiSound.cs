/*
 * Gives resource paths as plain strings: OnClick sets Click on each button it adds, and a later
 * Sound call replaces it.
 */
namespace Quillane.Client.Theme;

/// <summary>The built-in sounds of the controls.</summary>
public static class UiSound
{
    public const string Click = "Sounds/ui_click";
    public const string Back = "Sounds/ui_back";
    public const string Confirm = "Sounds/ui_confirm";
    public const string Popup = "Sounds/ui_popup";
    public const string Toggle = "Sounds/ui_toggle";
    public const string Error = "Sounds/ui_error";
}
