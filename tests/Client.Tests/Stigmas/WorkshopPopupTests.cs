/*
 * Covers the popups that enhance, fuse, trade and decompose stigmas. The rules that need no
 * screen, such as the chance text, the rounding and the weekday's colour, are checked as plain
 * static calls. The other tests display a popup, let it settle, press its buttons and then look at
 * the open scenes, the active buttons or the stored stigmas. The constructor lists the stigmas
 * once, because several tests take theirs straight from Networker.Data.
 */
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Startup;
using Quillane.LocalServer.Prepared;

namespace Quillane.Client.Tests.Stigmas;

/// <summary>The workshop popups of the stigma screen, against a local server with a veteran's stigmas.</summary>
public sealed class WorkshopPopupTests : ServerGameTest
{
    public WorkshopPopupTests()
        : base(PreparedAccount.Veteran)
    {
        Preparing(() => Ask(Networker.Do.ListupStigma));
    }

    /// <summary>
    /// The bonus shown is capped at what is missing to 100: at 97 with a bonus of 5 only 3 count,
    /// giving "97% + 3". When nothing is left to add, as at 40 with 0 or at 100 with 5, the rate
    /// stands alone.
    /// </summary>
    [Theory]
    [InlineData(40, 0, "40")]
    [InlineData(40, 3, "40% + 3")]
    [InlineData(97, 5, "97% + 3")]
    [InlineData(100, 5, "100")]
    public void The_enhancements_chance_counts_the_limiters_bonus_only_up_to_a_sure_step(
        int rate,
        int bonus,
        string shown
    ) => Assert.Equal(shown, StigmaEnhancePopupScene.RateText(rate, bonus));

    /// <summary>
    /// Exact halves go to the even neighbour, so 1.5 and 2.5 seconds both become 2, while 1.2
    /// becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1200, 1)]
    [InlineData(1500, 2)]
    [InlineData(2500, 2)]
    [InlineData(1000, 1)]
    public void The_fusions_delay_is_rounded_to_whole_seconds_halves_to_even(int milliseconds, float seconds) =>
        Assert.Equal(seconds, StigmaComposePopupScene.ToWholeSeconds(milliseconds));

    /// <summary>
    /// Monday to Saturday give 0 to 5, one less than their DayOfWeek value. Sunday, whose value is
    /// 0, shares index 0 with Monday instead of giving -1.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Sunday, 0)]
    [InlineData(DayOfWeek.Monday, 0)]
    [InlineData(DayOfWeek.Tuesday, 1)]
    [InlineData(DayOfWeek.Friday, 4)]
    [InlineData(DayOfWeek.Saturday, 5)]
    public void The_weekday_chooses_the_trades_colour(DayOfWeek weekday, int index) =>
        Assert.Equal(index, StigmaPrizeItemHolder.WeekdayIndex(weekday));

    [Fact]
    public void The_tutorials_close_shuts_the_fusion_popup_and_asks_for_a_redraw()
    {
        // Null means that the callback has not run, and Assert.True rejects null as well as false.
        bool? redraw = null;
        StigmaComposePopupScene.Display(eStigmaColorType.Blue, ePieceGrade.Middle, value => redraw = value);
        Settle();
        Assert.Contains(StigmaComposePopupScene.SceneName, OpenScenes);

        new TutorialBase().OnClickCloseStigmaPopup();
        Settle();

        Assert.DoesNotContain(StigmaComposePopupScene.SceneName, OpenScenes);
        Assert.True(redraw);
    }

    [Fact]
    public void Trade_buttons_with_empty_slots_send_nothing()
    {
        StigmaExchangeSelectPopupScene.Display(null);
        Settle();
        var popup = Popup<StigmaExchangeSelectPopupScene>();
        var stored = Networker.Data.Find(DataKeys.Stigmas);

        popup.OnClickNormalTrade();
        popup.OnClickSpecialTrade();
        Settle();

        // The same array instance shows that no answer has replaced the stored list; equal
        // contents would not be enough.
        Assert.Same(stored, Networker.Data.Find(DataKeys.Stigmas));
        Assert.DoesNotContain(StigmaSpecialExchangePopupScene.SceneName, OpenScenes);
    }

    [Fact]
    public void A_refused_enhancement_brings_the_enhance_button_back_and_no_earlier_step_is_replayed()
    {
        var stigma = new StigmaInformation(Networker.Data.Find(DataKeys.Stigmas)[0]);
        StigmaEnhancePopupScene.Display(stigma, null);
        Settle();
        // Just the next enhance request fails, so the popup meets a refusal after it has opened
        // normally.
        Server.FailNext(1, "api/stigma/enhance");

        Popup<StigmaEnhancePopupScene>().OnClickSubmit();
        Assert.True(Host.RunUntil(() => OpenScenes.Contains(CommonPopupScene.SceneName)));
        Settle();
        // The refusal logs errors that are expected here, so they are taken out.
        TakeErrors();

        Assert.Contains("EnhanceSubmitButton", ActiveNames);
        Assert.DoesNotContain("SkipButton", ActiveNames);
        Assert.Equal(0, stigma.Level);
    }

    [Fact]
    public void Locked_and_worn_stigmas_are_never_offered_for_decomposition_or_sale()
    {
        var stored = Networker.Data.Find(DataKeys.Stigmas);
        var locked = stored[0].StigmaUId;
        Ask(done => Networker.Do.LockStigma(locked, done));
        // The lock goes through the server, but the wearing is written straight into the client's
        // packet, which is where the popup finds its stigmas.
        stored[1].PlayerUId = 1;
        stored[1].SlotNumber = 101;
        var worn = stored[1].StigmaUId;

        StigmaDecompositionPopupScene.Display(null);
        Settle();
        ulong[] offered =
        [
            .. Popup<StigmaDecompositionPopupScene>()
                .Object.GetInChildren<StigmaDecomposeItemList>()!
                .ViewItems.OfType<StigmaInformation>()
                .Select(stigma => stigma.UniqueId),
        ];
        // Exactly two fewer than stored: the count shows that no other stigma is held back with
        // the locked and the worn one.
        Assert.Equal(stored.Length - 2, offered.Length);
        Assert.DoesNotContain(locked, offered);
        Assert.DoesNotContain(worn, offered);
    }

    /// <summary>
    /// ActiveInTree also rules out buttons hidden by a parent, so a name in this list belongs to a
    /// button that is really switched on.
    /// </summary>
    static string[] ActiveNames =>
        [
            .. SceneDirector
                .Scenes.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<Button>())
                .Where(button => button.Object.ActiveInTree)
                .Select(button => button.Object.Name),
        ];
}
