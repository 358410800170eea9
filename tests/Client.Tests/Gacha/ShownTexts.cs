namespace Quillane.Client.Tests.Gacha;

/// <summary>What a shop's cell shows in words.</summary>
static class ShownTexts
{
    /// <summary>The texts of the labels under the cell whose every object from the cell down is on.</summary>
    public static string[] Of(SceneObject cell) =>
        cell.Active ? [.. cell.GetAllInChildren<Label>().Select(label => label.Text)] : [];
}
