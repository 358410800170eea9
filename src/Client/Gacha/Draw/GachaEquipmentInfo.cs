/*
 * Fills and shows the panel with an item's details, and builds its look. GachaEquipmentInfoPanel
 * lays out the title, level, kind and ability rows and adds a GachaEquipmentInfo that holds
 * references to them. ShowInfo writes the item's values into those labels and HideInfo switches
 * the panel off; the reveal calls them on press and release. The name and value labels are
 * parallel arrays, where one index is one row.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The panel that a press on a revealed item opens: its name, level, kind and abilities.</summary>
public sealed class GachaEquipmentInfo : Script
{
    /// <summary>
    /// Switched on and off together by ShowInfo and HideInfo.
    /// </summary>
    public List<SceneObject> m_Objs = [];
    public Label m_TitleText = null!;
    public Label m_LevelText = null!;
    public Label m_TypeText = null!;
    public Label[] m_AbilityTypeTexts = [];
    public Label[] m_AblityValueTexts = [];
    public Label[] m_AbilityAddtiveValueTexts = [];
    public Color m_AbilityAddtivePlusColor = Palette.Good;
    public Color m_AbilityAddtiveMinusColor = Palette.Warning;
    EquipmentAbility[] m_Abilitys = [];
    CharacterInformation? m_CharacterInfo;

    public void ShowInfo(EquipmentInformation info)
    {
        foreach (var part in m_Objs)
        {
            part.Active = true;
            // Restarts the tween, so that the panel animates on each press and not just on the
            // first.
            part.ResetTweenAndPlay();
        }
        // Looks up the character that the item names. CharacterId 0 matches nobody, and then no
        // job comparison is made.
        m_CharacterInfo = Networker
            .Data.FindOrEmpty(DataKeys.Characters)
            .Where(packet => packet.CharId == info.CharacterId && info.CharacterId != 0)
            .Select(packet => new CharacterInformation(packet))
            .FirstOrDefault();
        m_Abilitys = info.Abilitys;
        m_TitleText.Text = $"{info.Name}";
        m_LevelText.Text = $"LV.{info.Level}/{info.MaxLevel}";
        var job = info.JobToString;
        // The job turns red only when a character was found and its job differs from the item's;
        // [ff0000] opens the colour and [-] closes it.
        if (m_CharacterInfo is { } wearer && wearer.Job != info.Job)
            job = $"[ff0000]{job}[-]";
        m_TypeText.Text = $"{job} {info.EquipmentTypeToString}";
        // Goes by the rows, not by the abilities: with 4 rows and 2 abilities the last two rows
        // are hidden, and an ability beyond the rows is not shown.
        for (var j = 0; j < m_AbilityTypeTexts.Length; j++)
        {
            var shown = j < m_Abilitys.Length;
            m_AbilityTypeTexts[j].Object.Active = m_AblityValueTexts[j].Object.Active = shown;
            if (!shown)
                continue;
            m_AbilityTypeTexts[j].Text = m_Abilitys[j].AbilityTypeToString;
            m_AblityValueTexts[j].Text = m_Abilitys[j].AbilityValueToString;
        }
    }

    public void HideInfo()
    {
        foreach (var part in m_Objs)
            part.Active = false;
    }

    /// <summary>
    /// Hidden from the start, until the first ShowInfo.
    /// </summary>
    protected override void OnWake() => HideInfo();
}

/// <summary>The look of the information panel of a revealed item.</summary>
public sealed class GachaEquipmentInfoPanel : Component, ILayout
{
    /// <summary>
    /// The number of ability rows, and so the most abilities the panel can show.
    /// </summary>
    const int Lines = 4;

    /// <summary>Lower and in two columns, under a grid of cards.</summary>
    public bool Compact { get; init; }

    public void Layout()
    {
        Label title,
            level,
            type;
        var names = new Label[Lines];
        var values = new Label[Lines];
        var head = Row(
            Icon("summon_equipment", 64),
            Kit.Lines(title = Heading(), Row(level = Number(), type = Caption()))
        );
        // The value label is made here, while the name label is the one GetInChildren finds in the
        // finished row. Both go in at the same index, which ShowInfo relies on.
        var stats = Repeat(
            Lines,
            i => StatRow("", values[i] = Number()).Do(row => names[i] = row.GetInChildren<Label>()!)
        );
        // Two columns of 276 fit side by side within the compact width of 672, so four abilities
        // take two lines instead of four.
        var panel = Compact
            ? Dialog(head, Divider(), Grid(2, stats).Cells(276, 44)).Width(672).Anchor(Anchor.Center, 0, -290)
            : Dialog([head, Divider(), .. stats]).Width(560).Anchor(Anchor.Center, 0, 120);
        this.Holding(panel);
        // The initializer sets m_Objs before Add receives the script, so the panel is already
        // known when OnWake hides it.
        Object.Add(
            new GachaEquipmentInfo
            {
                m_Objs = [panel.Object],
                m_TitleText = title,
                m_LevelText = level,
                m_TypeText = type,
                m_AbilityTypeTexts = names,
                m_AblityValueTexts = values,
            }
        );
    }
}
