using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Client.UI;

namespace Quillane.Client.Stages;

/// <summary>The information popup of a story stage: its cost and rewards, its boss and enemies, and its story.</summary>
public abstract partial class StageInformation : AdditiveScene
{
    protected EventCamera m_Camera = null!;
    protected Label m_EnegyConsumptionText = null!;
    protected Label m_GoldCompensationText = null!;
    protected Label m_ExpCompensationText = null!;
    protected Label m_StageNameText = null!;
    protected Label m_StageNumberText = null!;
    protected Label m_StageHistoryText = null!;
    protected Label m_RewardText = null!;
    protected SceneObject[] m_Stars = [];
    protected Picture m_BossImage = null!;
    protected RewardCard[] m_RewardCards = [];
    protected CharacterCard[] m_EnemyCards = [];
    protected SceneObject m_StoryBlind = null!;

    IStageData? m_StageData;
    int m_EnegyConsumption;
    int m_GoldCompensation;
    int m_ExpCompensation;
    protected int m_CurrentDialogIndex;
    protected int m_MaxDialogIndex;

    /// <summary>The popup scene to open; each kind of popup sets its own before it opens.</summary>
    public static string SceneName { get; set; } = null!;

    /// <summary>The stage to show.</summary>
    public static int StageId { get; set; }

    static StageInformation() =>
        Runtime.Defaults(() =>
        {
            SceneName = "";
            StageId = 0;
        });

    public override string AdditiveName => "";

    public IStageData? StageData
    {
        get => m_StageData;
        set
        {
            m_StageData = value;
            if (value is null)
                return;
            EnegyConsumption = value.APCost;
            GoldCompensation = value.GoldCompensation;
            ExpCompensation = value.CharExpCompensation;
            UpdateInformation();
        }
    }

    public int EnegyConsumption
    {
        get => m_EnegyConsumption;
        set
        {
            m_EnegyConsumption = value;
            m_EnegyConsumptionText.Text = $"x{value}";
        }
    }

    public int GoldCompensation
    {
        get => m_GoldCompensation;
        set
        {
            m_GoldCompensation = value;
            m_GoldCompensationText.Text = $"{value}";
        }
    }

    public int ExpCompensation
    {
        get => m_ExpCompensation;
        set
        {
            m_ExpCompensation = value;
            m_ExpCompensationText.Text = $"{value}";
        }
    }

    public string StageName
    {
        set => m_StageNameText.Text = value;
    }

    public string StageNumber
    {
        set => m_StageNumberText.Text = value;
    }

    public string StageHistory
    {
        set => m_StageHistoryText.Text = value;
    }

    public void UpdateInformation()
    {
        if (m_StageData is null)
            return;
        ApplyStage();
        ApplyRewardCards();
        ApplyBoss();
        ApplyEnemyCards();
    }

    /// <summary>Of the tables only the length counts: it says how many cards show an item.</summary>
    public void DisplayRewardCard(int[] tables, int[] values, int[] count)
    {
        for (int i = 0; i < m_RewardCards.Length; i++)
        {
            if (i < tables.Length && i < values.Length)
                m_RewardCards[i].UpdateInformation(values[i], i < count.Length ? count[i] : 0);
            else
                m_RewardCards[i].Hide();
        }
    }

    public void ApplyEnemyCards()
    {
        var enemies = m_StageData?.EnemyListValue ?? [];
        for (int i = 0; i < m_EnemyCards.Length; i++)
        {
            var card = m_EnemyCards[i];
            if (i >= enemies.Length || CharacterExtensions.FindCharacterData(enemies[i]) is not { } row)
            {
                card.EmptyMode();
                card.Object.Active = i < enemies.Length;
                continue;
            }
            card.Object.Active = true;
            card.UpdateCharacterInformation(new CharacterInformation(row.ID, row.Grade, row.Level));
            card.DisableLabel();
            card.StatPopupType = eCharacterStatPopupType.Disable;
            card.OnClick = tapped =>
            {
                if (tapped.CharacterInformation is { } enemy)
                    CharacterShortInfoPopupScene.Display("StatInformationNoneEquipmentPopup", enemy, false);
            };
        }
    }

    /// <summary>The close action of every replayed dialogue: the next one, or the end of the replay.</summary>
    public void DialogLoop()
    {
        m_CurrentDialogIndex++;
        if (m_CurrentDialogIndex >= m_MaxDialogIndex)
        {
            m_StoryBlind.Active = false;
            Debug.Log("Finish Dialog");
            return;
        }
        m_StoryBlind.Active = true;
        StartRoutine(DelayDialogLoop());
    }

    public IEnumerator DelayDialogLoop()
    {
        yield return Wait.EndOfFrame;
        BattleDialogScene.Show(m_StageData?.DialogueID[m_CurrentDialogIndex] ?? 0, DialogLoop, true);
    }

    /// <summary>Plays the stage's dialogues one after another.</summary>
    protected void StartDialogReplay()
    {
        if (m_StageData is not { DialogueID.Length: > 0 } stage)
            return;
        m_CurrentDialogIndex = 0;
        m_MaxDialogIndex = stage.DialogueID.Length;
        BattleDialogScene.Show(stage.DialogueID[0], DialogLoop, true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        m_StoryBlind.Active = false;
    }

    protected virtual void ApplyStage()
    {
        var stage = m_StageData!;
        var episode = DataStorage.Find<EpisodeData>(stage.EpisodeID);
        StageName = stage.Name.FindDescription();
        StageNumber = $"STAGE {episode?.Number ?? 0}-{stage.Number}";
        StageHistory = stage.StageDescription.FindDescription();
        ShowStars(Stars);
    }

    protected virtual void ApplyRewardCards()
    {
        var stage = m_StageData!;
        if (Stars < 1)
        {
            m_RewardText.Text = "ui_stage_info_3".FindDescription();
            DisplayRewardCard(stage.FirstTable, stage.FirstCompensation, stage.FirstCompensationCount);
        }
        else
        {
            m_RewardText.Text = "ui_stage_1".FindDescription();
            DisplayRewardCard(
                stage.RepresentativeTable,
                stage.RepresentativeItems,
                new int[stage.RepresentativeItems.Length]
            );
        }
    }

    protected virtual void ApplyBoss()
    {
        var path = m_StageData!.StageInfoImage;
        Resources.Load<Texture>(
            path,
            texture =>
            {
                if (texture is not null && m_BossImage.Exists())
                    m_BossImage.Texture = texture;
            }
        );
    }

    /// <summary>Shows only the badge of <paramref name="level"/>, the first badge being Normal's.</summary>
    protected static void ShowLevel(SceneObject[] badges, eEpisodeLevel level)
    {
        for (int i = 0; i < badges.Length; i++)
            badges[i].Active = i + 1 == (int)level;
    }

    protected void ShowStars(int stars)
    {
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < stars;
    }

    /// <summary>The stars of the stage shown: its best in the main story.</summary>
    protected virtual int Stars =>
        m_StageData is not null && Networker.Data.HasEntry(DataKeys.Stages)
            ? Networker.Data.Find(DataKeys.Stages).ClearCount(m_StageData.ID)
            : 0;
}
