using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Modes;

/// <summary>One grade's block of the album: its stars and its cards, five to a line; a card opens her entry.</summary>
public sealed class CollectCharacterItem : Script, ILayout
{
    public const float CardInterval = 140f;
    public const int BGInterval = 130;
    public const int MaxRow = 5;

    /// <summary>As wide as a screen's column.</summary>
    public const float BlockWidth = 672;
    const float CardSize = 96;

    /// <summary>The stars' band, then one line of cards with their names, then the edge.</summary>
    const float FirstLineHeight = 56 + CardSize + 36 + 24 + Space.Small;

    /// <summary>Centres the five columns in the block.</summary>
    const float StartX = (BlockWidth - (MaxRow - 1) * CardInterval - CardSize) / 2;

    StarRow m_StarRow = null!;
    SceneObject[] m_Stars = [];
    Widget m_StartPoint = null!;
    Widget m_BG = null!;

    /// <summary>The panel's drawn edge, which a name under a card of an outer column keeps clear of.</summary>
    const float PanelEdge = 2;

    /// <summary>
    /// Makes one card of the block, where the first card of the first line stands. A name may reach past its card into
    /// the margin of the outer columns, short of the panel's edge, so that under the first and the last card it stays
    /// on the panel.
    /// </summary>
    public Func<CollectCard> m_CardTemplate = () =>
        Build(
                new CollectCard
                {
                    CardSize = CardSize,
                    ShowsName = true,
                    NameWidth = CardSize + 2 * (StartX - PanelEdge),
                }
            )
            .At(CardSize / 2, -CardSize / 2);

    public float BGHeight => m_BG.Height;

    public void Layout()
    {
        m_StarRow = Stars(6, 32);
        m_Stars = m_StarRow.Stars;
        this.Holding(
            Group(
                    // The panel leaves a gap under it, before the next block.
                    m_BG = Group(Image("ui_panel").FillBoth())
                        .Pad(0, 0, 0, Space.Small)
                        .Size(BlockWidth, FirstLineHeight)
                        .Named("GradeBlock"),
                    m_StarRow.Pin(Anchor.TopLeft, Space.Medium, Space.Small),
                    m_StartPoint = Blank(0, 0).Pin(Anchor.TopLeft, StartX, 56).Named("Cards")
                )
                .Pivot(Anchor.Top)
        );
        Widget.Of(Object).Pivot = Anchor.Top;
    }

    public void InitData(int grade, IReadOnlyList<CollectCharacterItemInfo> cards)
    {
        DisplayStar(grade);
        for (int k = 0; k < cards.Count; k++)
        {
            var (column, line) = (k % MaxRow, k / MaxRow);
            var card = m_CardTemplate();
            card.Object.SetParent(m_StartPoint.Object);
            FindCardPos(card, column, line);
            if (cards[k].CharacterInfo is { } character)
                card.UpdateCharacterInformation(character);
            card.ApplyBlind(!cards[k].Exist);
            card.OnClick = OnClickCard;
            if (column == 0 && line > 0)
                m_BG.Height += BGInterval;
        }
    }

    /// <summary>Moves the card from where it was made to its column and line.</summary>
    public static void FindCardPos(CollectCard card, int column, int line)
    {
        var at = card.Object.LocalPosition;
        card.Object.LocalPosition = new(at.X + column * CardInterval, at.Y - line * CardInterval, at.Z);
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
