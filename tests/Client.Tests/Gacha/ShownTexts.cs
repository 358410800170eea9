using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Gacha;

/// <summary>What a shop's cell shows in words.</summary>
static class ShownTexts
{
    /// <summary>The texts of the labels under the cell whose every object up to the cell is on.</summary>
    public static string[] Of(SceneObject cell) =>
        [
            .. cell.GetAllInChildren<Label>(includeInactive: true)
                .Where(label => Shown(label.Object, cell))
                .Select(label => label.Text),
        ];

    static bool Shown(SceneObject item, SceneObject root) =>
        item.Active && (item == root || item.Parent is { } parent && Shown(parent, root));
}
