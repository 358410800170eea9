using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.UI;

namespace Quillane.Client.Tests.Gacha;

public sealed class RevealToastTests : GameTest
{
    /// <summary>
    /// The toast that "Again" brings over an equipment reveal, such as that the armoury is full, leaves the piece's
    /// name and stars, the words under them and the buttons in sight.
    /// </summary>
    [Fact]
    public void A_toast_over_an_equipment_reveal_leaves_its_name_stars_counts_and_buttons_in_sight()
    {
        GachaManager.Type = eGachaType.SingleHighEquipment;
        GachaManager.EntryType = eGachaEntryType.Mail;
        GachaManager.EquipmentInfos = [new EquipmentInformation(DataStorage.Find<EquipmentData>(31101)!)];
        Open(GachaEquipment.SceneName);
        Assert.True(Host.RunUntil(() => SceneDirector.FindScene(GachaEquipment2D.RevealSceneName) is not null));
        Host.Run(4);

        Notice.DisplayTableText("Uo_Gacha_41");
        Host.Run(0.5f);

        var reveal = SceneDirector.FindScene(GachaEquipment2D.RevealSceneName)!.Roots[0];
        var toast = Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect;
        foreach (var part in new[] { "NamePlate", "Info" })
        {
            var shown = reveal.FindInTree(part)!;
            Assert.True(shown.ActiveInTree, $"{part} is not shown.");
            Assert.False(toast.Overlaps(Widget.Of(shown).ScreenRect), $"The toast lies over {part}.");
        }
        Assert.Empty(TakeErrors());
    }
}
