using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The look of the information panel of a revealed heroine.</summary>
public sealed class GachaCharacterInfoPanel : Component, ILayout
{
    /// <summary>Lower and in three columns, under a grid of cards.</summary>
    public bool Compact { get; init; }

    public void Layout()
    {
        Label name,
            hp,
            attack,
            defence,
            costumeHp,
            costumeAttack,
            costumeDefence,
            color,
            rank;
        Picture card;
        var head = Row(
            CardFrame(Compact ? 96 : 120, Compact ? 136 : 170, card = Art(fit: ImageFit.Cover)),
            Lines(
                name = Heading(),
                Row(Caption("ui_stigma_color"), color = Number()),
                Row(Caption("gacha_attract_rank"), rank = Number())
            )
        );
        StackLayout[] stats =
        [
            StatRow("ui_stats_hp", hp = Number()),
            StatRow("ui_stats_att", attack = Number()),
            StatRow("ui_stats_def", defence = Number()),
            StatRow("ui_stats_cos_hp", costumeHp = Number()),
            StatRow("ui_stats_cos_att", costumeAttack = Number()),
            StatRow("ui_stats_cos_def", costumeDefence = Number()),
        ];
        var panel = Compact
            ? Dialog(head, Grid(3, stats).Cells(180, 44)).Width(672).Anchor(Anchor.Center, 0, -290)
            : Dialog([head, .. stats]).Width(560).Anchor(Anchor.Center, 0, 120);
        this.Holding(panel);
        Object.Add(
            new GachaCharacterInfo
            {
                m_Objs = [panel.Object],
                m_CharacterName = name,
                m_HP = hp,
                m_Attack = attack,
                m_Defence = defence,
                m_CostumeHP = costumeHp,
                m_CostumeAttack = costumeAttack,
                m_CostumeDefence = costumeDefence,
                m_StigmataColor = color,
                m_CharacterCard = card,
                m_AttractRank = rank,
            }
        );
    }
}
