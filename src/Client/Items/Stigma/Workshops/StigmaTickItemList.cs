using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// A grid of the player's free stigmas, neither worn nor locked, in which several are ticked for one workshop at once,
/// up to the number that one request takes.
/// </summary>
public abstract class StigmaTickItemList : ScrollItemList
{
    public Label? m_CounterSeperator;

    /// <summary>The popup's confirm button, dimmed while nothing is listed to tick.</summary>
    public Button? m_ConfirmButton;
    protected List<StigmaInformation> m_DisplayInformations = [];
    protected List<StigmaInformation>? m_TotalInformations;

    /// <summary>The text of the toast for a tick past the limit.</summary>
    protected abstract string LimitNotice { get; }

    public override IEnumerable Collections
    {
        get => m_TotalInformations ?? [];
        set => m_TotalInformations = [.. value.OfType<StigmaInformation>()];
    }

    public override ICollection ViewItems => m_DisplayInformations;

    public StigmaInformation[] SelectedInformations =>
        [.. (m_TotalInformations ?? []).Where(stigma => stigma.Selected)];

    /// <summary>
    /// Why the grid lists nothing: the player has no stigma, or every one is worn or locked; null while it lists some.
    /// </summary>
    public string? WhyNoneListed =>
        m_DisplayInformations.Count > 0 ? null
        : m_TotalInformations is not { Count: > 0 } ? "ui_stigma_5"
        : "ui_stigma_none_free";

    /// <summary>The most stigmas that one request takes.</summary>
    public int Limit => FindDefaultSettingData("stigma_disassemble_1")?.Value1 ?? 0;

    public int FindInformation(StigmaInformation stigma) =>
        m_DisplayInformations.FindIndex(shown => shown.UniqueId == stigma.UniqueId);

    public StigmaInformation? FindInformation(int index) => m_DisplayInformations.ElementAtOrDefault(index);

    public bool HasInformation(int index) => index >= 0 && index < m_DisplayInformations.Count;

    public override void MakeCollections()
    {
        if (!Networker.Data.HasEntry(DataKeys.Stigmas))
            return;
        m_TotalInformations =
        [
            .. Networker.Data.FindOrEmpty(DataKeys.Stigmas).Select(packet => new StigmaInformation(packet)),
        ];
    }

    /// <summary>Lowest first: grade, colour, level, rarity, then the uid.</summary>
    public override void Arrange()
    {
        if (m_TotalInformations is not { Count: > 0 } total)
        {
            m_DisplayInformations = [];
            SayWhyNoneListed();
            return;
        }
        m_DisplayInformations =
        [
            .. total
                .Where(stigma => !stigma.Use && !stigma.Lock)
                .OrderBy(stigma => stigma.Grade)
                .ThenBy(stigma => stigma.Color)
                .ThenBy(stigma => stigma.Level)
                .ThenBy(stigma => stigma.Rare)
                .ThenBy(stigma => stigma.UniqueId),
        ];
        InitList();
        SayWhyNoneListed();
    }

    void SayWhyNoneListed()
    {
        ShowEmptyNote(WhyNoneListed);
        m_ConfirmButton?.IsEnabled = WhyNoneListed is null;
    }

    public override void UpdateItem(IItemCard? item, int index)
    {
        if (item is not StigmaCard card || card.Object.IsDestroyed)
            return;
        card.UpdateStigmaInformation(FindInformation(index));
        card.OnClick = OnClickStigmaCardItem;
        card.EnabledPopupInfo = false;
        if (!IsItemSlot(index))
        {
            card.Object.Deactivate();
            return;
        }
        if (HasInformation(index))
        {
            card.IsRuleOut = card.IsSelect;
            card.Object.Activate();
        }
        else
            card.IsRuleOut = false;
        card.IsSlotPlus = false;
    }

    public void OnClickStigmaCardItem(StigmaCard card)
    {
        if (card.Object.IsDestroyed || card.StigmaInformation is not { } stigma || card.IsLock || card.IsUseLabel)
            return;
        var limit = Limit;
        if (SelectedInformations.Length < limit || card.IsSelect)
        {
            card.IsSelect = !card.IsSelect;
            card.IsRuleOut = card.IsSelect;
        }
        else
            Notice.DisplayTableText(LimitNotice);
        UpdateItemCounter();
        OnTicked(stigma);
    }

    protected virtual void OnTicked(StigmaInformation stigma) { }

    public override void UpdateItemCounter()
    {
        var (count, limit) = (SelectedInformations.Length, Limit);
        UpdateItemCounter(count, limit);
        var colour = count < limit ? Palette.Text : Palette.Warning;
        foreach (var label in (Label?[])[m_PresentCountText, m_MaxCountText, m_CounterSeperator])
            label?.Color = colour;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_UserSlotCount = Networker.Data.Find(DataKeys.UserStigmaSlot);
    }
}
