/*
 * Fills the start screen's carousel from a table chosen by country code and keeps the text panels
 * in step with the card in front. OnWake runs three steps in order: the table gives the rows, the
 * drag events and a random starting index are set, then the covers are sized to the row count. A
 * routine then loads the pictures. Row index, cover index and position in m_Cards are the same
 * number throughout, so DragEnd can pick its row straight from the index it is given.
 */
using Quillane.Client.Core;

namespace Quillane.Client.Startup;

/// <summary>The heroine cards of the start screen, from a built-in table, with the heroine in front introduced beside them.</summary>
public sealed class CoverFlowCarousel : Script
{
    public const string DataPath = "IncludeTables";
    public const string DataName = "CoverFlowDataBson";
    public const string CardPath = "CoverFlow/";
    public const int FirstDragIndexMin = 5;
    public const int FirstDragIndexMax = 25;

    /// <summary>The touch area of a card.</summary>
    public static readonly Vector2 Size = new(107, 256);

    readonly List<Texture?> m_Cards = [];
    CoverFlowData[] m_Datas = [];

    public Carousel m_CoverFlow = null!;
    public CoverFlowRect m_Rect = null!;
    public CoverFlowRectDetail m_RectDetail = null!;

    public int FirstDragIndex { get; private set; } = 10;

    public IReadOnlyList<CoverFlowData> Datas => m_Datas;

    public static string DataFullPath => $"{DataPath}/{Defines.CountryCode}/{DataName}";

    public static string FindSystemString(string alias) =>
        SystemTableManager.Instance.FindSystemStringDescription(alias);

    /// <summary>Shows the heroine of the row.</summary>
    public void DragEnd(int currentIndex)
    {
        // An index below zero or past the last row gives null, and the panels keep the text they
        // had.
        if (m_Datas.ElementAtOrDefault(currentIndex) is not { } row)
            return;
        m_Rect.Show(
            FindSystemString(row.Name),
            row.NameEng,
            FindSystemString(row.Nickname),
            FindSystemString(row.Speech),
            row.Grade
        );
        m_RectDetail.Show(FindSystemString(row.Profile), FindSystemString(row.Story));
    }

    public void DragStart() { }

    /// <summary>
    /// A card whose picture has not been loaded yet is given null.
    /// </summary>
    public void ApplyTexture(int index) => m_CoverFlow.SetTexture(index, m_Cards.ElementAtOrDefault(index));

    protected override void OnWake()
    {
        InitTable();
        InitData();
        InitCards();
    }

    void InitTable()
    {
        var asset = BuiltInResources.Load<DataAsset>(DataFullPath);
        var bytes = asset?.Bytes ?? [];
        var table = new BsonDataContainer<CoverFlowData>(DataName, bytes);
        table.Init(DataName, bytes);
        // Rows with an ID of 0 or less are dropped before the covers are counted, so they take up
        // no card.
        m_Datas = [.. table.Rows.Where(row => row.ID > 0)];
        DragEnd(0);
    }

    void InitData()
    {
        m_CoverFlow.DragStarted += DragStart;
        m_CoverFlow.DragEnded += DragEnd;
        FirstDragIndex = Rng.Range(FirstDragIndexMin, FirstDragIndexMax);
    }

    void InitCards()
    {
        m_CoverFlow.ChangeCoverCount(m_Datas.Length);
        foreach (var (i, cover) in m_CoverFlow.Covers.Index())
            cover.Add(new CoverFlowCarouselCard()).InitData(i);
        StartRoutine(LoadTexture());
    }

    /// <summary>One card a frame, in row order; the carousel turns to the starting card as soon as it is in.</summary>
    IEnumerator LoadTexture()
    {
        for (var i = 0; i < m_Datas.Length; i++)
        {
            yield return null;
            m_Cards.Add(BuiltInResources.Load<Texture>(CardPath + m_Datas[i].CardResource));
            ApplyTexture(i);
            // With 8 rows and a starting index of 12 this never matches, and the routine ends
            // without moving the carousel.
            if (i == FirstDragIndex)
                m_CoverFlow.MoveTo(i);
        }
    }
}
