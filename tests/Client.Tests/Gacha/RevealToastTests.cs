using Quillane.Client.Characters;
using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Net;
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
        ToastLeavesInSight(reveal, "NamePlate", "Info");
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The toast that "Again" brings over a heroine's reveal, such as that her slots are at their most, leaves her name,
    /// her stars and the buttons in sight.
    /// </summary>
    [Fact]
    public void A_toast_over_a_heroines_reveal_leaves_her_name_stars_and_buttons_in_sight()
    {
        CharacterPacket drawn = new() { CharId = 1, DatasetId = 10011 };
        Networker.Data.Store(DataKeys.Characters, [drawn]);
        GachaManager.Type = eGachaType.SingleHighCharacter;
        GachaManager.EntryType = eGachaEntryType.Mail;
        GachaManager.CharacterInfos = [new(drawn)];
        Open(GachaCharacter.SceneName);
        Assert.True(Host.RunUntil(() => SceneDirector.FindScene(GachaCharacter2D.RevealSceneName) is not null));
        Host.Run(6);

        Notice.DisplayTableText("slot_add02");
        Host.Run(0.5f);

        var reveal = SceneDirector.FindScene(GachaCharacter2D.RevealSceneName)!.Roots[0];
        ToastLeavesInSight(reveal, "NamePlate", "Grade");
        Assert.Empty(TakeErrors());
    }

    /// <summary>
    /// The toast that "Again" brings over a tenfold draw's result, such as that the roster's slots are at their most,
    /// leaves the cards, the panel of the one chosen and the buttons in sight.
    /// </summary>
    [Fact]
    public void A_toast_over_a_tenfold_result_leaves_its_cards_panel_and_buttons_in_sight()
    {
        CharacterPacket[] drawn =
        [
            .. Enumerable.Range(1, 11).Select(i => new CharacterPacket { CharId = (ulong)i, DatasetId = 10011 }),
        ];
        Networker.Data.Store(DataKeys.Characters, drawn);
        AddScreens(SummonsShopScene.SceneName);
        GachaManager.EntryType = eGachaEntryType.Summons;
        GachaManager.CharacterInfos = [.. drawn.Select(packet => new CharacterInformation(packet))];
        Open(GachaCharacterResultMulti.SceneName);
        Host.Run(4);

        Notice.DisplayTableText("slot_add02");
        Host.Run(0.5f);

        var result = SceneDirector.FindScene(GachaCharacterResultMulti.SceneName)!.Roots[0];
        var toast = Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect;
        var panel = result.FindInTree("InfoPanel")!.Get<GachaCharacterInfo>()!.m_Objs[0];
        foreach (
            var (part, shown) in new[] { "Slot9", "Slot10", "Slot11", "Buttons" }
                .Select(part => (part, result.FindInTree(part)!))
                .Append(("InfoPanel", panel))
        )
        {
            Assert.True(shown.ActiveInTree, $"{part} is not shown.");
            Assert.False(toast.Overlaps(Widget.Of(shown).ScreenRect), $"The toast lies over {part}.");
        }
        Assert.Empty(TakeErrors());
    }

    /// <summary>Each part is shown, and the toast lies over none of them.</summary>
    static void ToastLeavesInSight(SceneObject reveal, params string[] parts)
    {
        var toast = Widget.Of(SceneDirector.FindObject("Toast")!).ScreenRect;
        foreach (var part in parts)
        {
            var shown = reveal.FindInTree(part)!;
            Assert.True(shown.ActiveInTree, $"{part} is not shown.");
            Assert.False(toast.Overlaps(Widget.Of(shown).ScreenRect), $"The toast lies over {part}.");
        }
    }
}
