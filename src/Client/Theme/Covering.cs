namespace Quillane.Client.Theme;

/// <summary>
/// Keeps what a cover stands over out of sight while the cover shows, so that nothing of it shows through the cover or
/// reads under the cover's own words; it comes back as the cover goes.
/// </summary>
public sealed class Covering : Component
{
    public Widget[] Covered { get; set; } = [];

    protected override void OnEnabled()
    {
        foreach (var widget in Covered)
            widget.Alpha = 0;
    }

    protected override void OnDisabled()
    {
        foreach (var widget in Covered)
            widget.Alpha = 1;
    }
}
