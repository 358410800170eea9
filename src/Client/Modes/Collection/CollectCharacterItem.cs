namespace Quillane.Client.Modes;

/// <summary>One grade's block of the album: its stars and its cards, five to a line; a card opens her entry.</summary>
public sealed class CollectCharacterItem : Script, ILayout
{
    public const float CardInterval = 140f;
    public const int BGInterval = 130;
    public const int MaxRow = 5;

    StarRow m_StarRow = null!;
    SceneObject[] m_Stars = [];
    GridLayout m_StartPoint = null!;
    Sprite m_BG = null!;

    /// <summary>Makes one card of the block.</summary>
    public Func<CollectCard> m_CardTemplate = () => Build<CollectCard>().Scale(0.88f);

    public float BGHeight => m_BG.Object.Get<Widget>()?.Height ?? 0;

    public void Layout()
    {
        m_StarRow = Stars(6, 32);
        m_Stars = m_StarRow.Stars;
        this.Holding(
            Column(
                    Space.Small,
                    Row(m_StarRow, Spacer()).Fill(),
                    m_StartPoint = Grid(MaxRow).Cells(CardInterval - 28, CardInterval - 12).Named("Cards")
                )
                .On("ui_panel")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .As(out m_BG)
                .Named("GradeBlock")
        );
    }

    public void InitData(int grade, IReadOnlyList<CollectCharacterItemInfo> cards)
    {
        DisplayStar(grade);
        foreach (var info in cards)
        {
            var card = m_CardTemplate();
            card.Object.SetParent(m_StartPoint.Object);
            if (info.CharacterInfo is { } character)
                card.UpdateCharacterInformation(character);
            card.ApplyBlind(!info.Exist);
            card.OnClick = OnClickCard;
        }
    }

    public void DisplayStar(int count)
    {
        if (count > m_Stars.Length)
            return;
        for (int i = 0; i < m_Stars.Length; i++)
            m_Stars[i].Active = i < count;
    }

    public void OnClickCard(CollectCard card) => StartRoutine(LoadCollectCharacterManagement(card));

    IEnumerator LoadCollectCharacterManagement(CollectCard card)
    {
        SimpleLoading.Show();
        yield return Wait.Seconds(0.1f);
        CharacterManagementScene.Character = card.CharacterInformation;
        CollectCharacterManagement.m_IsSilhouette = card.IsBlind;
        SceneLoader.LoadLevel(CollectCharacterManagement.SceneName);
    }
}
