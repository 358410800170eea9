/*
 * Opens the common sell popup in its two forms, one after the other, and follows the static OK
 * action through them. The action is set only once, before the first popup, so the second shows
 * whether cancelling cleared it.
 */
using Quillane.Client.Characters;

namespace Quillane.Client.Tests.Characters;

public sealed class SellPopupTests : GameTest
{
    bool ButtonShown(string name) => SceneDirector.FindObject(name) is { ActiveInTree: true };

    [Fact]
    public void Cancelling_runs_nothing_and_forgets_the_OK_action()
    {
        var sold = 0;
        CommonSellPopupScene.OnClickOK = () => sold++;
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "CharacterSellPopup",
            "ui_character_sell_2",
            0,
            eSellType.Energy
        );
        Settle();

        Assert.Contains("Sell this equipment?", Texts);
        Assert.Contains("0", Texts);
        Assert.Equal(
            (true, true, false),
            (ButtonShown("OKButton"), ButtonShown("CancelButton"), ButtonShown("CenterOKButton"))
        );
        // Of the three currency icons only the last may be active for energy.
        Assert.Equal(
            [false, false, true],
            SceneDirector.FindObject("Price")!.Parent!.Children[0].Children.Select(icon => icon.Active)
        );
        Click("Cancel");

        // This text is no description key and appears as given. The form with a single price has
        // one centred button in place of the pair.
        CommonSellPopupScene.DisplaySinglePriceMessagePopup("SellPopupScene", "Sold for a song.", 1250, eSellType.Gold);
        Settle();
        Assert.Contains("Sold for a song.", Texts);
        Assert.Equal((false, true), (ButtonShown("OKButton"), ButtonShown("CenterOKButton")));
        Click("CenterOKButton");

        // Had the cancelled popup kept its action, the centred button would have run it here and
        // the count would be 1.
        Assert.Equal(0, sold);
        Assert.DoesNotContain("SellPopupScene", OpenScenes);
    }
}
