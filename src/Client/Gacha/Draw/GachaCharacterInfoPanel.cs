using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The look of the information panel of a revealed heroine or material card.</summary>
public sealed class GachaCharacterInfoPanel : Component, ILayout
{
    /// <summary>Lower and with the stats in two columns, under a grid of cards.</summary>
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
            rank,
            kind,
            about,
            held;
        Picture card;
        StackLayout colorRow,
            rankRow,
            heldRow;
        var head = Row(
            CardFrame(Compact ? 96 : 120, Compact ? 136 : 170, card = Art(fit: ImageFit.Cover)),
            Lines(
                name = Heading(),
                colorRow = Row(Caption("ui_stigma_color"), color = Number()),
                rankRow = Row(Caption("gacha_attract_rank"), rank = Number()),
                kind = Body().Tint(Palette.Accent).Named("MaterialKind"),
                heldRow = Row(Caption("gacha_material_held"), held = Number()).Named("Held")
            )
        );
        // Each stat beside its costume's, so that a row reads across.
        StackLayout[] stats =
        [
            StatRow("ui_stats_hp", hp = Number()),
            StatRow("ui_stats_cos_hp", costumeHp = Number()),
            StatRow("ui_stats_att", attack = Number()),
            StatRow("ui_stats_cos_att", costumeAttack = Number()),
            StatRow("ui_stats_def", defence = Number()),
            StatRow("ui_stats_cos_def", costumeDefence = Number()),
        ];
        Widget figures = Compact
            ? Grid(2, stats).Cells(296, 44).Named("Stats")
            : Column(Space.Large, [stats[0], stats[2], stats[4], stats[1], stats[3], stats[5]]).Fill().Named("Stats");
        about = Paragraph().Named("MaterialInfo");
        // Under the grid of cards the panel stays beside them; over a reveal, while the finger holds, it dims the rest
        // and has the whole screen for its room.
        Widget panel = Compact
            ? DialogBox(head, figures, about).Width(672).Anchor(Anchor.Center, 0, -290)
            : Dialog(head, figures, about);
        if (!Compact)
            this.Cover();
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
                m_HeroineObjs = [colorRow.Object, rankRow.Object, figures.Object],
                m_MaterialObjs = [kind.Object, heldRow.Object, about.Object],
                m_MaterialKind = kind,
                m_MaterialInfo = about,
                m_MaterialCount = held,
            }
        );
    }
}
