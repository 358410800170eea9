using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>A stigma's name and a fixed set of lines, each the sum of its flat and percent options of one ability.</summary>
public sealed class StigmaBriefCard : Script, ILayout
{
    StigmaCard m_StigmaCard = null!;
    Label m_StigmaNameText = null!;
    BriefOption[] m_BriefOptions = [];
    GridLayout? m_OptionGrid;

    public void Reset(StigmaInformation info)
    {
        m_StigmaCard.UpdateStigmaInformation(info);
        m_StigmaNameText.Text = info.Name;
        foreach (var option in m_BriefOptions)
            option.Clear();
        var lines = info.FindEveryOptions();
        foreach (var option in m_BriefOptions)
        {
            var matching = lines
                .Where(line =>
                    line.AbilityType == option.AbilityFixType || line.AbilityType == option.AbilityPercentageType
                )
                .ToArray();
            if (matching.Length == 0)
                option.DisplayOption();
            foreach (var line in matching)
                option.ApplyOption(line);
        }
        m_OptionGrid?.LayoutNow();
    }

    /// <summary>The width and height of the stigma's card.</summary>
    public float CardSize { get; init; } = 96;

    /// <summary>
    /// Whether the lines run under the card and its name, across the whole width, rather than beside the card: for a
    /// narrow room, where the longest line would have to shrink beside it.
    /// </summary>
    public bool LinesBelow { get; init; }

    public void Layout()
    {
        m_StigmaCard = StigmaCard.Sized(CardSize);
        m_StigmaNameText = Heading();
        var options = Grid(1, Options()).Gap(2).Do(grid => m_OptionGrid = grid);
        this.Holding(
            LinesBelow
                ? Column(
                        Space.Tiny,
                        Row(Space.Medium, m_StigmaCard, m_StigmaNameText.Align(Anchor.Left).Fill()).Fill(),
                        options
                    )
                    .Fill()
                : Row(Space.Medium, m_StigmaCard, Lines(m_StigmaNameText, options))
        );
    }

    /// <summary>A line for each ability that a stigma can carry, HP first; only those that it carries show.</summary>
    SceneObject[] Options()
    {
        eStigmaAbilityType[] order =
        [
            eStigmaAbilityType.Hp,
            eStigmaAbilityType.Attack,
            eStigmaAbilityType.Defence,
            eStigmaAbilityType.CriticalProbability,
            eStigmaAbilityType.CriticalRate,
            eStigmaAbilityType.CostumeAttack,
            eStigmaAbilityType.CostumeDefence,
            eStigmaAbilityType.CostumeDurability,
            eStigmaAbilityType.BuffResistance,
            eStigmaAbilityType.VantorelResist,
        ];
        m_BriefOptions =
        [
            .. order.Select(flat => new BriefOption(
                EquipmentAbility.NameKeyOf((eEquipmentAbilityType)flat),
                flat,
                flat + (eStigmaAbilityType.AttackPercent - eStigmaAbilityType.Attack)
            )),
        ];
        return [.. m_BriefOptions.Select(option => option.Object)];
    }

    /// <summary>One line: the ability's name, its flat sum and its percent sum.</summary>
    public sealed class BriefOption
    {
        public string AbilityStringAlias;
        public eStigmaAbilityType AbilityFixType;
        public eStigmaAbilityType AbilityPercentageType;
        readonly Label m_OptionLabel = Caption().Tint(Palette.Text);
        float m_FixTypeValue;
        float m_PercentageTypeValue;

        public BriefOption(string alias, eStigmaAbilityType fixType, eStigmaAbilityType percentageType) =>
            (AbilityStringAlias, AbilityFixType, AbilityPercentageType) = (alias, fixType, percentageType);

        public SceneObject Object => m_OptionLabel.Object;

        public string Text => m_OptionLabel.Text;

        public void ApplyOption(StigmaStatistics statistics)
        {
            if (statistics.AbilityType == AbilityFixType)
                m_FixTypeValue += statistics.AbilityValue;
            if (statistics.AbilityType == AbilityPercentageType)
                m_PercentageTypeValue += statistics.AbilityValue * 0.1f;
            DisplayOption();
        }

        /// <summary>Hidden while both sums are nothing.</summary>
        public void DisplayOption()
        {
            m_OptionLabel.Object.Active = m_FixTypeValue > 0 || m_PercentageTypeValue > 0;
            if (m_OptionLabel.Object.Active)
                m_OptionLabel.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    // Tenths add up in single precision, so 1.5 and 1.6 make 3.1000001 unless rounded.
                    "{0}: +{1:0.##} / +{2:0.##}%",
                    AbilityStringAlias.FindDescription(),
                    m_FixTypeValue,
                    m_PercentageTypeValue
                );
        }

        public void Clear() => m_FixTypeValue = m_PercentageTypeValue = 0;
    }
}
