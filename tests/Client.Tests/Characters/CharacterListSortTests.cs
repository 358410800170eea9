/*
 * Builds the sort bar on its own, outside the list screen, and checks that it calls its fill
 * callback once by itself and again on each later choice.
 */
using Quillane.Client.Characters;

namespace Quillane.Client.Tests.Characters;

public sealed class CharacterListSortTests : GameTest
{
    [Fact]
    public void The_bar_fills_its_list_once_and_then_on_every_choice()
    {
        var bar = Client.Theme.Kit.Build<CharacterListSort>();
        var fills = 0;
        bar.OnClickSort = () => fills++;
        bar.Object.SetParent(SceneObject.Create("Holder"));
        Host.Step(2);
        Assert.Equal(1, fills);

        var elements = bar.Object.FindInTree("AttributeList")!.Get<DropDown>()!;
        elements.Choose(2);
        bar.OnClickSortButton();
        bar.OnClickSortLevelButton();

        Assert.Equal((2, 0, true, true), (bar.Attribute, bar.Job, bar.AscendingSort, bar.AscendingLevel));
        // One fill from the start, then one each for the element and the two buttons.
        Assert.Equal(4, fills);
        Assert.Equal("Rock", elements.Value);
    }
}
