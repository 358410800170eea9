namespace Quillane.Client.Theme;

/// <summary>
/// Where a screen or popup wants its toasts: the toast stands centred on this widget while it is in sight, in place of
/// low on the screen, where it would cover a row of the screen's own.
/// </summary>
public sealed class ToastPlace : Widget { }
