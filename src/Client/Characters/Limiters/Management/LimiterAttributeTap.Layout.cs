namespace Quillane.Client.Characters;

public sealed partial class LimiterAttributeTap : ILayout
{
    /// <summary>The node ids of each tier of the tree, from the top.</summary>
    static readonly int[][] Tiers =
    [
        [101],
        [102, 103],
        [104, 105],
        [201],
        [202, 203],
        [204, 205],
        [301],
        [302, 303],
        [304, 305],
    ];

    /// <summary>The node that the limiter tutorial presses.</summary>
    const int TutorialNode = 101;

    LimiterAttributeItem[] m_AttributeItems = [];
    Label m_AttributePointLabel = null!;
    SceneObject m_OffButton = null!;
    SceneObject m_OnButton = null!;
    SceneObject m_AttributePointObject = null!;

    public void Layout()
    {
        var items = Tiers
            .SelectMany(tier => tier)
            .ToDictionary(
                id => id,
                id =>
                    Build(new LimiterAttributeItem { AttributeId = id })
                        .Named(id == TutorialNode ? "VantorelSkill Icon" : $"Attribute {id}")
            );
        m_AttributeItems = [.. items.Values];
        List<Piece> rows = [];
        for (var t = 0; t < Tiers.Length; t++)
        {
            if (t > 0)
                rows.Add(Links(Tiers[t - 1], Tiers[t], items));
            rows.Add(Row(160, [.. Tiers[t].Select(id => (Piece)items[id])]).Named($"Tier {t + 1}"));
        }
        var points = Chip(
                Icon("skill_vantorel", 32),
                Caption("ui_limiter_attribute_point"),
                m_AttributePointLabel = Number("0").Tint(Palette.Gold).Named("AttributePoint")
            )
            .Named("AttributePointObject");
        m_AttributePointObject = points.Object;
        m_AttributePointObject.Add(
            new ScaleTween
            {
                From = new(1.2f),
                To = new(1f),
                Duration = 0.3f,
            }
        );
        var saveOff = SecondaryButton("SaveOffButton", "ui_limiter_save", null);
        saveOff.IsEnabled = false;
        m_OffButton = saveOff.Object;
        m_OnButton = PrimaryButton("SaveButton", "ui_limiter_save", OnClickSaveAttributePoint).Object;
        this.Holding(
            Column(
                    Space.Small,
                    Row(
                            Space.Small,
                            points,
                            Spacer(),
                            SmallButton("DiscardButton", "ui_limiter_discard", OnClickResetSaveAttributePoint),
                            SmallButton("ResetButton", "ui_limiter_reset", OnClickResetAttributePoint)
                        )
                        .Fill(),
                    ScrollColumn([.. rows]),
                    Group(Widget.Of(m_OffButton), Widget.Of(m_OnButton)).Fill()
                )
                .FillBoth()
        );
    }

    /// <summary>
    /// The lines between two tiers, one under each node of the tier that has two: from the single node to both, or
    /// from each to the node under it.
    /// </summary>
    static Piece Links(int[] upper, int[] lower, Dictionary<int, LimiterAttributeItem> items)
    {
        var pairs =
            upper.Length == lower.Length ? upper.Zip(lower, (from, to) => (from, to)).ToArray()
            : upper.Length == 1 ? [.. lower.Select(to => (upper[0], to))]
            : [.. upper.Select(from => (from, lower[0]))];
        var lines = pairs
            .Select(pair =>
            {
                var line = Solid(Palette.Accent).Size(6, 28).Named($"Link {pair.Item1}-{pair.Item2}");
                items[pair.Item1].LinkInformations =
                [
                    .. items[pair.Item1].LinkInformations,
                    new LinkInformation { Item = items[pair.Item2], LineEffectObject = line.Object },
                ];
                line.Object.Deactivate();
                return (Piece)Group(line).Size(LimiterAttributeItem.Size, 28);
            })
            .ToArray();
        return Row(160, lines).Height(28);
    }
}
