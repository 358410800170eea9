/*
 * Shows character, equipment and stigma cards together on one scrolling screen, filled from the
 * player's stored data and the data tables. The area registers the layout and a loader that asks
 * the server for characters and then equipment before the screen may open. Layout creates the
 * cards and keeps them in fields by section; OnStart then fills those same cards by index. The
 * tool buttons open popups that go with such cards, and the selling one reads its price from the
 * first equipment card.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Items;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes.Characters;

/// <summary>The character card at every size that the screens use, in each of its looks, with the player's own heroines.</summary>
/// <remarks>Without a signed-in player it shows previews of the table's heroines. A long press opens her stat popup.</remarks>
public sealed class CharacterCardSamples : CommonScene, ILayout
{
    public const string SceneName = "CharacterCards";

    CharacterCard[] _list = [];
    CharacterCard[] _small = [];
    CharacterCard[] _large = [];
    CharacterCard[] _looks = [];
    EquipmentCard[] _equipment = [];
    StigmaCard[] _stigmas = [];
    CharacterDetailStat _details = null!;
    MiniCharacterCard[] _minis = [];
    CollectCard[] _collected = [];

    /// <summary>
    /// Each section assigns its cards to a field while the tree is being built, so the counts given
    /// here are the lengths that OnStart walks over. ShowLooks addresses all ten cards of _looks by
    /// fixed index, so that count cannot shrink on its own.
    /// </summary>
    public void Layout() =>
        ScreenFrame(
                this,
                "Cards",
                () => SceneLoader.LoadPrevLevel(),
                ScrollColumn(
                    Section("Lists"),
                    Grid(5, _list = Repeat(10, _ => Build<CharacterCard>())),
                    Section("Looks"),
                    Grid(5, _looks = Repeat(10, _ => Build<CharacterCard>())),
                    Section("Decks"),
                    Row(Space.Small, _small = Repeat(6, _ => CharacterCard.Sized(100))),
                    Section("Popups and draws"),
                    Row(_large = [CharacterCard.Sized(176), CharacterCard.Sized(240)]),
                    Section("Enemies and the album"),
                    Row(Space.Small, _minis = Repeat(3, _ => Build<MiniCharacterCard>())),
                    Row(Space.Small, _collected = Repeat(3, _ => Build<CollectCard>())),
                    Section("Items"),
                    Row(Space.Small, _equipment = Repeat(4, _ => EquipmentCard.Sized(120))),
                    Row(Space.Small, _stigmas = Repeat(6, _ => StigmaCard.Sized(84))),
                    Section("Details"),
                    _details = Build<CharacterDetailStat>()
                )
            )
            .WithTools(
                IconButton("LackSampleButton", "gem", () => ShopBuyPopupScene.Show(0, eLackCoinType.LackHardCoin)),
                IconButton("CompleteSampleButton", "glyph_check", ShowCompletion),
                IconButton("SellSampleButton", "glyph_trash", AskToSell)
            );

    /// <summary>Names a finished mission, as a reply that finished one would.</summary>
    static void ShowCompletion()
    {
        // The manager is given no argument, so the mission's id has to be in the shared data
        // before DoComplete is called.
        Networker.Data.Store(DataKeys.MissionCompleteId, 1);
        CompletePopupManager.DoComplete();
    }

    /// <summary>Asks about selling the first piece of equipment, as the equipment list does.</summary>
    void AskToSell()
    {
        // The first card may hold no equipment, as when the player owns none; the question is then
        // asked with a price of 0.
        var price = _equipment[0].EquipmentInformation?.SellPrice ?? 0;
        // The answer's handler is static state of the popup, set before it opens. Nothing is sold
        // here: OK only displays a message.
        CommonSellPopupScene.OnClickOK = () => Notice.DisplayMessage("Sold");
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "CharacterSellPopup",
            "ui_character_sell_2",
            price,
            eSellType.Gold
        );
    }

    /// <summary>
    /// Needs Layout to have run, because the fields start as empty arrays and _large[0] would throw
    /// on one. Cards beyond the end of the data receive null through ElementAtOrDefault instead of
    /// failing.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        var owned = Networker
            .Data.FindOrEmpty(DataKeys.Characters)
            .Select(packet => new CharacterInformation(packet))
            .ToArray();
        // Owned heroines come first and the table's rows with SpecialCheck 0 follow, so a short
        // collection is topped up. With 4 owned, _list shows those 4 and then the first 6 rows of
        // the table. The same heroine can appear twice, once from each source.
        CharacterInformation[] heroines =
        [
            .. owned,
            .. DataStorage
                .All<CharacterData>(row => row.SpecialCheck == 0)
                .Select(row => new CharacterInformation(row)),
        ];
        foreach (var (i, card) in _list.Index())
            Show(card, heroines.ElementAtOrDefault(i));
        // The sixth card is left without a heroine on purpose, so that the row also shows the
        // empty look.
        foreach (var (i, card) in _small.Index())
            Show(card, i < 5 ? heroines.ElementAtOrDefault(i) : null);
        Show(_large[0], heroines.FirstOrDefault());
        Show(_large[1], heroines.ElementAtOrDefault(1));
        ShowLooks(heroines);
        // The mini and album cards take table rows only, so they look the same whatever the player
        // owns.
        CharacterData[] rows = [.. DataStorage.All<CharacterData>(row => row.SpecialCheck == 0)];
        // The third mini card gets null, to show it without a character.
        foreach (var (i, card) in _minis.Index())
            card.UpdateInformation(i < 2 ? rows.ElementAtOrDefault(i) : null);
        foreach (var (i, card) in _collected.Index())
        {
            // Indexes the rows directly, so the table must hold at least three with SpecialCheck
            // 0. The third card is the one shown blinded.
            card.UpdateCharacterInformation(new CharacterInformation(rows[i]));
            card.ApplyBlind(i == 2);
        }
        if (heroines.FirstOrDefault() is { } first)
            _details.Display(first);

        var items = Networker
            .Data.FindOrEmpty(DataKeys.Equipments)
            .Select(packet => new EquipmentInformation(packet))
            .ToArray();
        // Steps of seven spread the four cards over the inventory, at items 0, 7, 14 and 21,
        // instead of showing neighbours. Below 22 items the last card gets null.
        foreach (var (i, card) in _equipment.Index())
            card.UpdateEquipmentInformation(items.ElementAtOrDefault(i * 7));
        var stigmas = Networker
            .Data.FindOrEmpty(DataKeys.Stigmas)
            .Select(packet => new StigmaInformation(packet))
            .ToArray();
        // The six cards take stigmas 0, 3, 6, 9, 12 and 15; an index past the end gives null.
        foreach (var (i, card) in _stigmas.Index())
            card.UpdateStigmaInformation(stigmas.ElementAtOrDefault(i * 3));
    }

    /// <summary>
    /// Null is passed on to the card first and EmptyMode is applied after it, so an empty card has
    /// gone through both calls.
    /// </summary>
    static void Show(CharacterCard card, CharacterInformation? character)
    {
        card.UpdateCharacterInformation(character);
        if (character is null)
            card.EmptyMode();
    }

    /// <summary>
    /// Gives each card one state, set after Show so that filling the card comes before the change
    /// to its look. Most share the first heroine, which makes the looks comparable side by side;
    /// she may be null, and the state is then set on an empty card.
    /// </summary>
    void ShowLooks(CharacterInformation[] heroines)
    {
        var source = heroines.FirstOrDefault();
        var aroused = DataStorage
            .All<CharacterData>(row => row.Arousal > 1)
            .Select(row => new CharacterInformation(row))
            .ToArray();
        // These two come from the table's rows with Arousal above 1, not from the player's
        // heroines; fewer than two such rows leave a card empty.
        Show(_looks[0], aroused.ElementAtOrDefault(0));
        Show(_looks[1], aroused.ElementAtOrDefault(1));
        Show(_looks[2], source);
        _looks[2].IsSelect = true;
        _looks[2].EnableStigmaColor = true;
        Show(_looks[3], source);
        _looks[3].IsSlotPlus = true;
        Show(_looks[4], source);
        _looks[4].IsBlockSelect = true;
        Show(_looks[5], source);
        _looks[5].ShowHPInfo();
        Show(_looks[6], source);
        _looks[6].MountStigmaMode();
        Show(_looks[7], source);
        _looks[7].IsUseLabel = false;
        _looks[7].AddtiveEXP = 35;
        // This card gets no character through Show: the material mode takes its type and numbers
        // as arguments instead.
        _looks[8].ArousalMaterialMode(eArousalType.Zedazar, 4, 2);
        Show(_looks[9], source);
        _looks[9].IsSellIcon = true;
        _looks[9].IsNewLabel = true;
    }
}

public sealed class CharacterCardSamplesArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<CharacterCardSamples>(CharacterCardSamples.SceneName);
        // Ties the loader to the scene's name, so the key must be the one that the layout is
        // registered under.
        SceneLoader.SceneParams[CharacterCardSamples.SceneName] = new FromServer();
    }

    /// <summary>Asks the server for the characters and the equipment, so that the cards show what it keeps.</summary>
    sealed class FromServer : SceneData
    {
        /// <summary>
        /// The requests are chained, so equipment is asked for only once the characters are listed.
        /// Proceed runs after both succeed; if either fails it is not called. Stigmas are not
        /// requested here, so their cards show whatever the shared data already holds.
        /// </summary>
        protected override void PreLoad(Action proceed) =>
            Networker.Do.ListupCharacter(
                (listed, _) =>
                {
                    if (listed)
                        Networker.Do.ListupEquipment(
                            (ok, _) =>
                            {
                                if (ok)
                                    proceed();
                            }
                        );
                }
            );
    }
}
