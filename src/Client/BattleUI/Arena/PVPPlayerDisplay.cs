using System.Globalization;
using Quillane.Client.ArenaRaid;
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>
/// The arena's versus panel: for the player and the opponent, their partner's icon, level, name, rank, battle power,
/// record and deck.
/// </summary>
public partial class PVPPlayerDisplay : Script
{
    /// <summary>The side index of every list.</summary>
    public enum ePlayerType
    {
        User = 0,
        Enemy = 1,
    }

    /// <summary>The banner that the battle display makes at the start of an arena round.</summary>
    public const string RoundTemplatePath = "Prefabs/UI/RoundPVP";

    /// <summary>The banner's child that carries the panel.</summary>
    public const string ObjectName = "PVPPlayer";

    public Label[] m_UserLevels = [];
    public Sprite[] m_LimiterIcons = [];
    public Label[] m_PlayerNameTexts = [];
    public Label[] m_RankTexts = [];
    public Label[] m_BattlePowers = [];
    public Label[] m_Records = [];

    /// <summary>The rank's format, empty until the panel is filled.</summary>
    public string m_Rank = "";

    public SceneObject[] m_UserCardRoots = [];
    public SceneObject[] m_EnermyCardRoots = [];

    /// <summary>The template of one deck card.</summary>
    public SceneObject? m_CardPrefab;

    public void InitData(PVPPlayerDisplayInfo userInfo, PVPPlayerDisplayInfo enemyInfo)
    {
        ApplyRankText();
        Fill(ePlayerType.User, userInfo);
        Fill(ePlayerType.Enemy, enemyInfo);
        DisplayCards();
    }

    public void ApplyRankText() => m_Rank = "pvp_topview_rank".FindDescription();

    /// <summary>The partner's icon, or nothing for a partner that the tables lack.</summary>
    public static string FindLimiterIcon(int limiterID) => DataStorage.Find<LimiterData>(limiterID)?.Icon ?? "";

    void Fill(ePlayerType side, PVPPlayerDisplayInfo info)
    {
        int i = (int)side;
        At(m_UserLevels, i)?.Text = string.Format(CultureInfo.InvariantCulture, "{0}", info.UserLevel);
        At(m_LimiterIcons, i)?.SpriteName = FindLimiterIcon(info.LimiterID);
        At(m_PlayerNameTexts, i)?.Text = info.PlayerName;
        At(m_RankTexts, i)?.Text = string.Format(CultureInfo.InvariantCulture, m_Rank, info.Rank);
        At(m_BattlePowers, i)?.Text = string.Format(CultureInfo.InvariantCulture, "{0}", info.BattlePower);
        if (At(m_Records, i) is { } record)
        {
            string text = string.Format(
                CultureInfo.InvariantCulture,
                "ui_pvp_01".FindDescription(),
                info.RecordWin,
                info.RecordLose
            );
            foreach (var label in record.Object.GetAllInChildren<Label>(includeInactive: true))
                label.Text = text;
        }
    }

    static T? At<T>(T[] list, int index)
        where T : class => index < list.Length ? list[index] : null;

    /// <summary>The two decks, card by card; a slot past a deck's end shows an empty card.</summary>
    public void DisplayCards()
    {
        if (m_UserCardRoots.Length == 0 || m_CardPrefab is null)
            return;
        var uids = PVPManager.UserBattlePlayerIDs;
        for (int i = 0; i < m_UserCardRoots.Length; i++)
        {
            var card = MakeCard(m_UserCardRoots[i]);
            if (uids is not null)
                Bind(card, i < uids.Length ? new CharacterInformation(uids[i]) : null);
        }
        var enemies = PVPManager.EnemyBattleInfo?.CharacterInformations ?? [];
        for (int i = 0; i < m_EnermyCardRoots.Length; i++)
            Bind(MakeCard(m_EnermyCardRoots[i]), i < enemies.Count ? enemies[i] : null);
    }

    CharacterCard? MakeCard(SceneObject root)
    {
        var copy = m_CardPrefab!.Copy(root);
        copy.Active = true;
        var card = copy.Get<CharacterCard>();
        card?.StatPopupType = eCharacterStatPopupType.Disable;
        return card;
    }

    static void Bind(CharacterCard? card, CharacterInformation? character)
    {
        if (card is null)
            return;
        if (character?.CharacterData is null)
        {
            card.EmptyMode();
            return;
        }
        card.UpdateCharacterInformation(character);
        card.IsUseLabel = false;
        card.IsNewLabel = false;
    }
}
