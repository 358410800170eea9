/*
 * Treats the slots as one offer whose first filled slot fixes the grade and type that later cards
 * must match. Grade and type are known from the first stigma on, while ids, rarity and price need
 * every slot filled. The slots themselves hold the state, so these values are worked out anew at
 * each read.
 */
using Quillane.Tables.Formulas;

namespace Quillane.Client.Items;

/// <summary>The three trade slots, which also tell the grade, type, rarity and price of the trade they hold.</summary>
public sealed class StigmaTradeItemHolder : Script
{
    Action<StigmaTradeItem>? m_OnClickItem;
    public StigmaTradeItem[] TradeItems = [];

    public Action<StigmaTradeItem>? OnClickItem
    {
        set => m_OnClickItem = value;
    }

    public bool CanTrade => TradeItems.All(item => item.IsSet);

    /// <summary>
    /// Three zeros stand for an incomplete offer.
    /// </summary>
    public ulong[] TradeIDs => CanTrade ? [.. TradeItems.Select(item => item.Information!.UniqueId)] : [0, 0, 0];

    /// <summary>
    /// First in slot order, not in order of filling. If the left slot is emptied while the centre
    /// is filled, the centre one answers.
    /// </summary>
    StigmaInformation? First => TradeItems.FirstOrDefault(item => item.IsSet)?.Information;

    public int MadeItemGrade => First?.Grade ?? 0;

    public int MadeItemBornType => First?.Type ?? 0;

    public int MadeItemRare => CanTrade ? FindExchangeDataMatchScore()?.Rare ?? 0 : 0;

    public int TradePrice => CanTrade ? FindExchangeDataMatchScore()?.Cost ?? 0 : 0;

    /// <summary>
    /// Finds the exchange row for the rarities in the filled slots; without a match, rarity and
    /// price read as 0.
    /// </summary>
    ExchangeBaseData? FindExchangeDataMatchScore() =>
        ExchangeTiers.Match(
            DataStorage.FindAll<ExchangeBaseData>(_ => true) ?? [],
            TradeItems.Where(item => item.IsSet).Select(item => item.Information!.Rare)
        );

    /// <summary>
    /// Zero means that nothing is fixed yet, so the first card is accepted. After a stigma of grade
    /// 4 and type 1, one of grade 4 and type 2 is refused.
    /// </summary>
    public bool CanTradeItem(StigmaCard card)
    {
        if (MadeItemGrade == 0 || MadeItemBornType == 0)
            return true;
        return card.StigmaInformation is { } stigma && stigma.Grade == MadeItemGrade && stigma.Type == MadeItemBornType;
    }

    public void OnClickTradeItem(SceneObject location)
    {
        if (location.Get<StigmaTradeItem>() is { } item)
            m_OnClickItem?.Invoke(item);
    }

    public void ApplyTradeItem(StigmaCard? card)
    {
        if (card?.StigmaInformation is { } stigma)
            ApplyTradeItem(stigma);
    }

    /// <summary>
    /// Takes the first empty slot, so a gap left by a removed stigma is filled next. With none
    /// empty, nothing happens.
    /// </summary>
    public void ApplyTradeItem(StigmaInformation stigma) =>
        TradeItems.FirstOrDefault(item => !item.IsSet)?.MakeSet(stigma);

    public void HoldTradeItem()
    {
        foreach (var item in TradeItems.Where(item => item.IsSet))
            item.MakeHold();
    }

    public void ResetTradeItem(StigmaCard? card)
    {
        if (card?.StigmaInformation is { } stigma)
            ResetTradeItem(stigma);
    }

    public void ResetTradeItem(StigmaInformation stigma) => FindItem(stigma)?.MakeEmpty();

    public void ResetAllTradeItem()
    {
        // The filter runs as the loop advances, and MakeEmpty changes only the slot already
        // reached, so none is skipped.
        foreach (var item in TradeItems.Where(item => item.IsSet))
            item.MakeEmpty();
    }

    public StigmaTradeItem? FindItem(StigmaInformation stigma) =>
        TradeItems.FirstOrDefault(item => item.IsSet && item.Information!.UniqueId == stigma.UniqueId);

    protected override void OnWake()
    {
        foreach (var item in TradeItems)
            item.Init();
    }
}
