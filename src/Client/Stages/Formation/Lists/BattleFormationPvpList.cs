/*
 * Shows whom the player is about to fight in the arena. Make builds the hidden panel and hands its
 * labels and cards to the component, and Initialize later writes the opponent held by PVPManager
 * into those same pieces. It can be called again for another opponent, since it overwrites the
 * names and the slots it fills.
 */
using Quillane.Client.Net;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Stages;

/// <summary>The arena opponent's deck under the player's own: both names, and the opponent's five heroines.</summary>
public sealed class BattleFormationPvpList : Script
{
    public List<BattleDeckCard> m_EnemyDeck = [];
    public Label m_EnemyNameText = null!;
    public Label m_UserNameText = null!;

    /// <summary>
    /// Interpolation turns a null name into an empty text.
    /// </summary>
    public string EnemyName
    {
        set => m_EnemyNameText.Text = $"{value}";
    }

    public string UserName
    {
        set => m_UserNameText.Text = $"{value}";
    }

    /// <summary>Fills a slot for each of the opponent's heroines; the slots past them keep their look.</summary>
    public void Initialize()
    {
        var enemy = ArenaRaid.PVPManager.EnemyBattleInfo;
        EnemyName = enemy?.OpponentName ?? "";
        UserName = Networker.Data.HasEntry(DataKeys.UserName) ? Networker.Data.Find(DataKeys.UserName) : "";
        // Leaves only after both names are written, so without an opponent the enemy name is
        // blanked while the cards stay untouched.
        if (enemy is null)
            return;
        // Bounded by both lists: five slots and three heroines fill slots 0 to 2, and a sixth
        // heroine would be ignored.
        for (int i = 0; i < m_EnemyDeck.Count && i < enemy.CharacterInformations.Count; i++)
        {
            var slot = m_EnemyDeck[i];
            var character = enemy.CharacterInformations[i];
            slot.CharacterInfo = character;
            if (character.CharacterData is null)
                slot.IsSlotPlus = false;
            // Assigned either way, so a slot that held the former leader loses the mark when its
            // new heroine's id differs from LeaderUID.
            slot.IsLeader = character.UniqueId == enemy.LeaderUID;
        }
    }

    /// <summary>The panel: the two names face to face, and the opponent's deck.</summary>
    public static BattleFormationPvpList Make()
    {
        // The order of the cards is the order Initialize fills them in, EnemySlot1 taking the
        // first heroine.
        var cards = Repeat(5, i => Build<BattleDeckPVPCard>($"EnemySlot{i + 1}"));
        var enemyName = Heading().Tint(Palette.Warning);
        var userName = Heading().Tint(Palette.Accent);
        var panel = Column(
                Space.Medium,
                Heading("ui_pvp_enemy_deck"),
                Card(
                        Row(
                                Space.Small,
                                Icon("glyph_user", 32).Tint(Palette.Accent),
                                userName.Fill(),
                                Headline("VS").Tint(Palette.Gold),
                                enemyName.Fill().Align(Anchor.Right),
                                Icon("glyph_user", 32).Tint(Palette.Warning)
                            )
                            .Fill()
                    )
                    .Pad(Space.Medium, Space.Small)
                    .Fill(),
                Row(8, cards).Named("EnemyDeck")
            )
            .FillBoth()
            .Named("PvpList")
            .Hidden();
        // The fields hold the very labels placed in the layout above, so writing to them changes
        // what is on screen. The panel starts hidden and shows once its object is made active.
        return panel.Object.Add(
            new BattleFormationPvpList
            {
                m_EnemyDeck = [.. cards],
                m_EnemyNameText = enemyName,
                m_UserNameText = userName,
            }
        );
    }
}
