using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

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

    /// <summary>
    /// The node that the limiter tutorial presses: the first of the second tier, since the first node is learned from
    /// the start and is already at its highest when the tutorial asks for a raise.
    /// </summary>
    const int TutorialNode = 102;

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
            rows.Add(Row(NodeGap, [.. Tiers[t].Select(id => (Piece)items[id])]).Named($"Tier {t + 1}"));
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

    const float NodeGap = 160;
    const float LinkHeight = 56;

    /// <summary>
    /// The lines between two tiers, from each node to the ones under it that it leads to: from the single node to both,
    /// from each to the node under it, or from both to the single one. Each is drawn dim, and lit over that while both
    /// of its nodes hold a level.
    /// </summary>
    static Piece Links(int[] upper, int[] lower, Dictionary<int, LimiterAttributeItem> items)
    {
        var pairs =
            upper.Length == lower.Length ? upper.Zip(lower, (from, to) => (from, to)).ToArray()
            : upper.Length == 1 ? [.. lower.Select(to => (upper[0], to))]
            : [.. upper.Select(from => (from, lower[0]))];
        static float X(int[] tier, int id) =>
            (Array.IndexOf(tier, id) - (tier.Length - 1) / 2f) * (LimiterAttributeItem.Size + NodeGap);
        List<Piece> lines = [];
        foreach (var (from, to) in pairs)
        {
            var (top, bottom) = (X(upper, from), X(lower, to));
            var length = MathF.Sqrt((bottom - top) * (bottom - top) + LinkHeight * LinkHeight);
            // Turned from upright about its middle, so that its top end meets the upper node and its foot the lower.
            var angle = MathF.Atan2(bottom - top, LinkHeight) * 180 / MathF.PI;
            Widget Line(Color colour, float width, string name)
            {
                var line = Solid(colour).Size(width, length).At((top + bottom) / 2, 0).Named(name);
                line.Object.LocalEulerAngles = new(0, 0, angle);
                return line;
            }
            lines.Add(Line(Palette.Muted.WithAlpha(0.45f), 4, $"Path {from}-{to}"));
            var lit = Line(Palette.Accent, 6, $"Link {from}-{to}");
            // The lower node holds the link: it comes later in the table, so when its refresh judges the line, the
            // upper node already shows its new level.
            items[to].LinkInformations =
            [
                .. items[to].LinkInformations,
                new LinkInformation { Item = items[from], LineEffectObject = lit.Object },
            ];
            lit.Object.Deactivate();
            lines.Add(lit);
        }
        return Group([.. lines]).Size(2 * LimiterAttributeItem.Size + NodeGap, LinkHeight);
    }
}
