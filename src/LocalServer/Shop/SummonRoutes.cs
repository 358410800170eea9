/*
 * Serves the summons shop from the player's shop record, where Steps keeps each offer's place,
 * Mileage the points and Bookings the picks for selective packages. Info shows an offer through
 * StepOf and Stepup charges through the same method, so the step shown is the step sold. Mileage
 * grows in ShopRoutes.Buy and is spent in ClaimMileage. The two booking methods only check and
 * store picks; Buy hands them over later and removes them, so a booking has to come before its
 * purchase.
 */
using Quillane.LocalServer.Accounts;
using Quillane.LocalServer.Characters;
using Quillane.LocalServer.Economy;
using Quillane.LocalServer.Equipment;
using Quillane.LocalServer.Hosting;
using Quillane.LocalServer.Mail;
using Quillane.LocalServer.Missions;
using Quillane.LocalServer.Routing;

namespace Quillane.LocalServer.Shop;

/// <summary>The summons shop's own requests: its timers and offers, step-up draws, mileage and selective packages.</summary>
static class SummonRoutes
{
    /// <summary>The summons shop shows at most this many step-up offers.</summary>
    const int MaxStepups = 2;

    /// <summary>
    /// ClaimMileage takes the last entry that the points reach, so the ids must stand in rising
    /// order of NeedValue for that entry to be the highest box.
    /// </summary>
    static readonly int[] MileageBoxes = [11001, 11002, 21001];

    [Route(Api.SummonsInfo)]
    public static SummonInfoResponseT Info(Player player, SummonInfoRequestT request) =>
        new()
        {
            FreeTimes =
            [
                .. player
                    .Tables.All<StoreData>(row => row.FreeTime > 0)
                    .Select(row => new FreeSummonTimeT { Productid = row.ID, RemainTime = player.SecondsToFree(row) }),
            ],
            MileagePoint = player.Shop().Mileage,
            StepupGachas =
            [
                .. player
                    .Tables.All<StepupGachaData>()
                    .Take(MaxStepups)
                    .Select(offer =>
                    {
                        var step = player.StepOf(offer);
                        return new StepupGachaT
                        {
                            StepupId = offer.ID,
                            StepId = step.ID,
                            CurrentStep = step.StepNum,
                            GachaType = offer.Gachatype,
                            ImgUrl = HostedFiles.UrlOf(player.Visit.World, $"banners/stepup_{offer.ID}.png"),
                            ProbUrl = HostedFiles.UrlOf(player.Visit.World, $"pages/rates_stepup_{offer.ID}.html"),
                        };
                    }),
            ],
        };

    /// <summary>Charges the step's gems, draws its count from its pool and moves the offer on; after the last step it starts again.</summary>
    [Route(Api.SummonStepupGacha)]
    public static SummonStepupGachaResponseT Stepup(Player player, SummonStepupGachaRequestT request)
    {
        var offer = player.Tables.Requested<StepupGachaData>(request.StepupId);
        var step = player.StepOf(offer);
        // An offer type other than Equipment is checked against the room for heroines.
        var kind =
            offer.Gachatype == (int)eStepupGachaType.Equipment
                ? eMailDirectionType.Equipment
                : eMailDirectionType.Character;
        // Room comes before payment, so a full inventory is refused while the gems are still
        // untouched.
        player.EnsureRoomFor(kind, step.Gachacount);
        player.Pay(Currency.Gems, step.RubyCost);
        player.Grant(player.Draw(step.GachaID, step.Gachacount));
        player.Grant(Goods.Of(step.RewardItemIDs, step.RewardCounts));

        // The highest step number decides the turn, not the count of rows. With steps 1 to 5,
        // buying step 3 moves the offer to 4 and buying step 5 sets it back to 1. StepOf has
        // already refused an offer without steps, so Max has a row to work on.
        var last = player.Tables.All<StepupGachaStepData>(row => row.StepupID == offer.ID).Max(row => row.StepNum);
        player.Shop().Steps[offer.ID] = step.StepNum >= last ? 1 : step.StepNum + 1;
        return new()
        {
            Characters = player.CharacterSegments(),
            Equipments = player.EquipmentSegments(),
            UserInfo = player.UserInfo(),
            MailCount = player.Account.Mail.Count,
        };
    }

    /// <summary>Mails the rewards of the highest box that the points reach, and spends that box's points.</summary>
    [Route(Api.SummonsMileageReward)]
    public static SummonMileageRewardResponseT ClaimMileage(Player player, SummonMileageRewardRequestT request)
    {
        var shop = player.Shop();
        // An id without a table row is passed over. If the boxes needed 100, 200 and 300 points,
        // 250 points would pick the second and leave 50 for later; one request claims one box.
        var box = MileageBoxes
            .Select(id => player.Tables.Find<MileageData>(id))
            .LastOrDefault(row => row is not null && row.NeedValue <= shop.Mileage);
        Refusal.Unless(box is not null, ErrorKey.NotEarned);
        var rewards = Goods.Of(box.ItemID, box.Quantity);
        foreach (var goods in rewards)
            player.SendMail("mail_mileage", goods);
        // The box was picked for needing no more than the points held, so the balance can't fall
        // below zero.
        shop.Mileage -= box.NeedValue;
        return new()
        {
            Rewards = rewards.ToSegments(player.Tables),
            MileagePoint = shop.Mileage,
            MailCount = player.Account.Mail.Count,
        };
    }

    /// <summary>Keeps the heroines picked for a selective package until it is bought.</summary>
    [Route(Api.BookSelectiveSummonQuery)]
    public static BookSelectiveSummonResponseT Book(Player player, BookSelectiveSummonRequestT request)
    {
        var row = player.Tables.Requested<StoreData>(request.ProductId);
        var picks = request.CharVersionId ?? [];
        // The count must match exactly and no pick may repeat: with an OptionCount of 3, the picks
        // 7, 7, 9 are three entries but two distinct ones, and are refused.
        Refusal.Unless(
            row.OptionalPackage > 0 && picks.Count == row.OptionCount && picks.Distinct().Count() == picks.Count
        );
        // Buying looks each pick up in this same group and takes the first match without a check,
        // so a version from outside the group has to be stopped here.
        var offered = player
            .Tables.All<OptionalPackageData>(option => option.Group == row.OptionalPackage)
            .Select(option => option.CharacterVerID)
            .ToHashSet();
        Refusal.Unless(picks.All(offered.Contains));
        // A new booking replaces the earlier one for the same product, and nothing is charged yet.
        player.Shop().Bookings[row.ID] = [.. picks];
        return new();
    }

    /// <summary>The same for equipment, picked by item id.</summary>
    [Route(Api.BookSelectiveSummonEquipQuery)]
    public static BookSelectiveSummonEquipResponseT BookEquipment(
        Player player,
        BookSelectiveSummonEquipRequestT request
    )
    {
        var row = player.Tables.Requested<StoreData>(request.ProductId);
        var picks = request.ItemId ?? [];
        Refusal.Unless(
            row.OptionalEquipmentPackage > 0
                && picks.Count == row.OptionCount
                && picks.Distinct().Count() == picks.Count
        );
        // The first item id of each row stands for the option, and that id is what the purchase
        // grants.
        var offered = player
            .Tables.All<OptionalEquipmentPackageData>(option => option.Group == row.OptionalEquipmentPackage)
            .Select(option => option.ItemID[0])
            .ToHashSet();
        Refusal.Unless(picks.All(offered.Contains));
        // Heroine and equipment picks share this dictionary; the purchase tells from the kind of
        // the product's item whether the numbers are versions or item ids.
        player.Shop().Bookings[row.ID] = [.. picks];
        return new();
    }

    /// <summary>
    /// An offer without an entry stands at step 1. A stored number that the table lacks, such as 4
    /// where the steps are 1 to 3, falls back to the lowest step, and an offer without steps is
    /// refused.
    /// </summary>
    static StepupGachaStepData StepOf(this Player player, StepupGachaData offer)
    {
        var number = player.Shop().Steps.GetValueOrDefault(offer.ID, 1);
        var steps = player.Tables.All<StepupGachaStepData>(row => row.StepupID == offer.ID);
        return steps.FirstOrDefault(row => row.StepNum == number)
            ?? steps.MinBy(row => row.StepNum)
            ?? throw new Refusal(ErrorKey.NotAvailable);
    }
}
