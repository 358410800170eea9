using Quillane.Client.Gacha;
using Quillane.Client.Net;
using Quillane.Client.UI;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Gacha;

/// <summary>
/// "Again" on the result of a tenfold draw that left too little room answers as the summons shop's own button does:
/// heroines with the offer of more slots, equipment with the toast that the armoury is full. The strapped account is
/// given room for exactly one tenfold draw of each kind by the server's cheats.
/// </summary>
public sealed class SummonsAgainTests : ServerGameTest
{
    const string SlotOffer = "There is not enough room. Extend your slots?";
    const string ArmouryFull = "Your armoury is full. Make room for new equipment first.";

    public SummonsAgainTests()
        : base(PreparedAccount.Strapped, cheats: true) =>
        Preparing(() =>
        {
            var data = Networker.Data;
            // One slot is left of each: ten more leave room for eleven, one tenfold draw.
            Ask(done =>
                Networker.Do.ControlUserInfoCheat(
                    data.Find(DataKeys.UserId),
                    data.Find(DataKeys.UserLevel),
                    0,
                    data.Find(DataKeys.UserCharacterSlot) + 10,
                    data.Find(DataKeys.UserWeaponSlot) + 10,
                    data.Find(DataKeys.UserArmorSlot) + 10,
                    data.Find(DataKeys.UserNecklaceSlot) + 10,
                    data.Find(DataKeys.UserRingSlot) + 10,
                    done
                )
            );
        });

    void RunUntilScene(string name) =>
        Assert.True(
            Host.RunUntil(() => SceneDirector.FindScene(name) is not null && !SceneDirector.IsLoading),
            $"{name} never opened. On screen: {string.Join(" | ", Texts)}"
        );

    [Theory]
    [InlineData("Heroines", "99.GachaCharacter2D", GachaCharacterResultMulti.SceneName, SlotOffer)]
    [InlineData("Equipment", "GachaEquipment2D", GachaEquipmentResultMulti.SceneName, ArmouryFull)]
    public void Again_after_a_tenfold_draw_that_filled_the_room_answers_as_the_shop_button_does(
        string tab,
        string reveal,
        string result,
        string answer
    )
    {
        Open(SummonsShopScene.SceneName);
        Click(tab);
        Click("HighMultiButton");
        Click("OKButton");
        RunUntilScene(reveal);
        Host.Run(3);
        Click("Skip all");
        RunUntilScene(result);
        Host.Run(3);

        Click("RightButton");
        Host.Run(0.5f);
        Assert.Contains(answer, Texts);
        Assert.Null(SceneDirector.FindScene(SummonsPopupBuy.SceneName));

        // The shop's own button, pressed with the same room left, says the same.
        if (answer == SlotOffer)
            Click("Cancel");
        Click("LeftButton");
        RunUntilScene(SummonsShopScene.SceneName);
        Click(tab);
        Click("HighMultiButton");
        Host.Run(0.5f);
        Assert.Contains(answer, Texts);
        Assert.Null(SceneDirector.FindScene(SummonsPopupBuy.SceneName));
        Assert.Empty(TakeErrors());
    }
}
