/*
 * Registers the layouts of the two item popups under the same scene names that their Display
 * methods pass to Show.
 */
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>The popups that announce an item received.</summary>
public sealed class ItemListsArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CommonItemGetPopupScene>(CommonItemGetPopupScene.SceneName);
        Layouts.Register<ExchangeItemGetPopupScene>(ExchangeItemGetPopupScene.SceneName);
    }
}
