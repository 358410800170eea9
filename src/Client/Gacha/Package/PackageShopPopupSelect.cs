/*
 * Runs the choice of contents for a selective package, with one popup for heroines and one for
 * equipment over a common base. Show stores the settings and the caller's action in static fields
 * and opens the scene; OnStart then hands the settings to InitData. That makes a server request
 * and, once it succeeds, groups the options of the local table into rows of three for the
 * recycling list. Taps reach SelectCard, which keeps the picks in order and redraws the rows. OK
 * passes the ids to the action and hides the popup, provided the number of picks is exact.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;
using Quillane.Client.UI;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Gacha;

/// <summary>The settings of a selection popup: how many to pick, from which option group, and its texts.</summary>
public sealed class PackageShopPopupInfo(int count, int group, string infoName, string description)
{
    /// <summary>
    /// The exact number of picks: SelectCard drops the earliest pick beyond it, and OnClickOK
    /// refuses any other number.
    /// </summary>
    public int Count = count;
    public int Group = group;
    public string InfoName = infoName;
    public string Description = description;
}

/// <summary>
/// A selection from a package's option group, in rows of three cards: exactly the required number is picked, and
/// confirming hands the caller the picked ids.
/// </summary>
public abstract partial class PackageShopPopupSelect : AdditiveScene
{
    /// <summary>
    /// These statics belong to the base class, so both popups share them and the latest Show sets
    /// them for either. They must be set before the scene opens, because AdditiveName and OnStart
    /// read them.
    /// </summary>
    public static string SceneName = null!;
    protected static PackageShopPopupInfo m_Info = null!;
    protected static Action<List<int>>? m_Action;

    static PackageShopPopupSelect() =>
        Runtime.Defaults(() => (SceneName, m_Info, m_Action) = ("", new(0, 0, "", ""), null));

    /// <summary>
    /// Cards per row, used both to group the options and to build the cells. With a full table,
    /// option 7 falls in row 7 / 3 = 2, column 7 % 3 = 1, both counted from 0.
    /// </summary>
    public const int Divide = 3;
    public static readonly Vector2 ScrollOffset = new(0, -50);

    protected int m_SelectCount;

    public override string AdditiveName => SceneName;

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        InitData(m_Info.Count, m_Info.Group, m_Info.InfoName, m_Info.Description);
    }

    /// <summary>
    /// Called once from OnStart, after Layout's camera is enabled; each popup overrides it to load
    /// its own options.
    /// </summary>
    public virtual void InitData(int count, int group, string popupName, string description) { }

    /// <summary>The pick instruction counts down as the player picks.</summary>
    protected void ShowPicksLeft(string alias, int picked) =>
        m_InfoText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            alias.FindDescription(),
            Math.Max(0, m_SelectCount - picked)
        );

    public abstract void OnClickDetail();

    public abstract void OnClickOK();

    public void OnClickClose() => Hide();

    public static void Hide() => Hide(SceneName);

    /// <summary>Lays out <paramref name="rows"/> rows, row k at index −k.</summary>
    protected void InitScrollList(int rows)
    {
        // Rows run downwards on negative indexes: three rows give the range -2 to 0. No rows give
        // 1 to 0, an empty range for which OnUpdateItem blanks each cell it is asked about.
        m_WrapContent.OnInitializeItem = OnUpdateItem;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (1 - rows, 0);
        StartRoutine(DelayUpdateScroll());
    }

    IEnumerator DelayUpdateScroll()
    {
        // Lets a frame pass before the cells are sorted and wrapped; the scroll position is reset
        // last, on the finished list.
        yield return null;
        m_WrapContent.SortBasedOnScrollMovement();
        m_WrapContent.WrapContent();
        m_ScrollView.ResetPosition();
    }

    /// <summary>
    /// Fills one cell. The row to show is -realIndex, so 0 is the first row and -2 the third.
    /// </summary>
    protected abstract void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex);
}

/// <summary>The selection of heroines, handed over as their version indexes.</summary>
public sealed class PackageShopPopupSelectZedazar : PackageShopPopupSelect
{
    static PackageShopPopupSelectZedazar? m_Instance;

    static PackageShopPopupSelectZedazar() => Runtime.Defaults(() => m_Instance = null);

    /// <summary>
    /// The same information objects are handed to the cards, so a Selected flag changed here shows
    /// at the next redraw.
    /// </summary>
    readonly List<PackageShopZedazarItemInfo> m_Infos = [];
    /// <summary>
    /// Picks in order: the first is the next to be dropped, the last is the one that the detail
    /// button shows.
    /// </summary>
    List<CharacterInformation> m_SelectCharacterInfos = [];

    public static PackageShopPopupSelectZedazar? Instance => m_Instance;

    public IReadOnlyList<CharacterInformation> Picks => m_SelectCharacterInfos;

    public static void Show(PackageShopPopupInfo info, Action<List<int>>? action)
    {
        SceneName = "PackageShopPopupSelectZedazar";
        (m_Info, m_Action) = (info, action);
        Show(SceneName);
    }

    protected override Component MakeRow() => Build<PackageShopZedazarItem>();

    /// <summary>
    /// Clears the picks at once, but replaces the rows only after a successful reply. On failure
    /// the popup stays open with the message, and no list is set up. The reply itself serves just
    /// for success or failure here; the options come from the table.
    /// </summary>
    public override void InitData(int count, int group, string popupName, string description)
    {
        m_SelectCount = count;
        m_SelectCharacterInfos = [];
        m_PopupName.Text = popupName;
        m_Description.Text = description;
        ShowPicksLeft("UI_Package_10", 0);
        SimpleLoading.Show();
        Networker.Do.ListupCharacter(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup character request is failure.");
                    return;
                }
                m_Infos.Clear();
                var options = DataStorage.All<OptionalPackageData>(row => row.Group == group);
                for (var i = 0; i < options.Length; i++)
                {
                    // Opens a new row at options 0, 3, 6 and so on, so that m_Infos[^1] exists
                    // before the first option is added.
                    if (i % Divide == 0)
                        m_Infos.Add(new());
                    m_Infos[^1].Infos.Add(new CharacterInformation(options[i].ItemID[0], 1, 1));
                }
                InitScrollList(m_Infos.Count);
            }
        );
    }

    /// <summary>
    /// Picks a heroine or, if she is already picked, moves her to the end; a second tap does not
    /// deselect. With two to pick and A, B chosen, tapping C drops A and leaves B, C.
    /// </summary>
    public void SelectCard(CharacterInformation character)
    {
        var at = m_SelectCharacterInfos.FindIndex(pick => pick.CharacterId == character.CharacterId);
        if (at < 0)
        {
            m_SelectCharacterInfos.Add(character);
            // One removal is enough, as each call adds at most one pick.
            if (m_SelectCharacterInfos.Count > m_SelectCount)
                m_SelectCharacterInfos.RemoveAt(0);
            // The dropped pick may sit in another row, so the flags of all rows are worked out
            // again before the redraw.
            foreach (var row in m_Infos)
            foreach (var each in row.Infos)
                each.Selected = FindSelectID(each.CharacterId);
            m_WrapContent.UpdateAllItem();
            ShowPicksLeft("UI_Package_10", m_SelectCharacterInfos.Count);
            Debug.LogFormat(
                "package id : {0}, version : {1}",
                character.CharacterId,
                FindVersion(character.CharacterId)
            );
        }
        else if (at != m_SelectCharacterInfos.Count - 1)
            (m_SelectCharacterInfos[at], m_SelectCharacterInfos[^1]) = (
                m_SelectCharacterInfos[^1],
                m_SelectCharacterInfos[at]
            );
    }

    public bool FindSelectID(int id) => m_SelectCharacterInfos.Exists(pick => pick.CharacterId == id);

    /// <summary>
    /// Gives 0 for an id that is not picked as well as for the first pick; FindSelectID tells the
    /// two apart.
    /// </summary>
    public int FindIndex(int id) => Math.Max(0, m_SelectCharacterInfos.FindIndex(pick => pick.CharacterId == id));

    /// <summary>
    /// Gives 0 when the character has no table row.
    /// </summary>
    public static int FindVersion(int characterId) =>
        DataStorage.Find<CharacterData>(characterId)?.VersionCharIndex ?? 0;

    /// <summary>
    /// Shows the heroine tapped last. With nothing picked, the notice repeats the current pick
    /// instruction instead.
    /// </summary>
    public override void OnClickDetail()
    {
        if (m_SelectCharacterInfos.Count == 0)
        {
            Notice.DisplayMessage(m_InfoText.Text);
            return;
        }
        CharacterShortInfoPopupScene.Display("StatInformationIllustPopup", m_SelectCharacterInfos[^1], true);
    }

    public override void OnClickOK()
    {
        if (m_SelectCharacterInfos.Count != m_SelectCount)
        {
            Notice.DisplayTableText("UI_Package_16");
            return;
        }
        // The caller receives version indexes, not character ids; PackagePurchase books with them
        // and looks up the item ids again from the option table.
        var ids = m_SelectCharacterInfos.Select(pick => FindVersion(pick.CharacterId)).ToList();
        m_Action?.Invoke(ids);
        Hide();
    }

    protected override void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<PackageShopZedazarItem>(includeInactive: true) is not { } cell)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        // Indexes outside the range, or without a row, pass null, which hides the cell's cards
        // instead of leaving old ones.
        cell.Display(
            realIndex > 0 || realIndex < m_WrapContent.MinIndex ? null : m_Infos.ElementAtOrDefault(-realIndex)
        );
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_Instance = this;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        // Clears the reference just when it is still this popup's own, so that one destroyed late
        // does not unregister a newer one.
        if (m_Instance == this)
            m_Instance = null;
    }
}

/// <summary>The selection of equipment, handed over as item ids.</summary>
public sealed class PackageShopPopupSelectEquipment : PackageShopPopupSelect
{
    static PackageShopPopupSelectEquipment? m_Instance;

    static PackageShopPopupSelectEquipment() => Runtime.Defaults(() => m_Instance = null);

    readonly List<PackageShopEquipmentItemInfo> m_Infos = [];
    /// <summary>
    /// Ordered like the heroine picks: the first is dropped next, the last is shown in detail.
    /// </summary>
    List<EquipmentInformation> m_SelectEquipmentInfos = [];

    public static PackageShopPopupSelectEquipment? Instance => m_Instance;

    public IReadOnlyList<EquipmentInformation> Picks => m_SelectEquipmentInfos;

    /// <summary>
    /// Settings and action go into the shared statics before the scene is opened, since OnStart
    /// reads them from there.
    /// </summary>
    public static void Show(PackageShopPopupInfo info, Action<List<int>>? action)
    {
        SceneName = "PackageShopPopupSelectEquipment";
        (m_Info, m_Action) = (info, action);
        Show(SceneName);
    }

    protected override Component MakeRow() => Build<PackageShopEquipmentItem>();

    /// <summary>An option whose item row is missing is left out, but still takes its place in its row of three.</summary>
    public override void InitData(int count, int group, string popupName, string description)
    {
        m_SelectCount = count;
        m_SelectEquipmentInfos = [];
        m_PopupName.Text = popupName;
        m_Description.Text = description;
        ShowPicksLeft("UI_Package_7", 0);
        SimpleLoading.Show();
        Networker.Do.ListupEquipment(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "listup Equipment request is failure.");
                    return;
                }
                m_Infos.Clear();
                var options = DataStorage.All<OptionalEquipmentPackageData>(row => row.Group == group);
                for (var i = 0; i < options.Length; i++)
                {
                    if (i % Divide == 0)
                        m_Infos.Add(new());
                    // A skipped option shortens its row, and later items move left: if the second
                    // of three is missing, the third item takes the second card and the last card
                    // is hidden. The next row still begins at option 3. If all three are missing,
                    // the empty row remains in the list.
                    if (DataStorage.Find<ItemData>(options[i].ItemID[0]) is { ID: > 0 } item)
                        m_Infos[^1].Infos.Add(new EquipmentInformation(options[i].ItemID[0], item.Grade, 1));
                }
                InitScrollList(m_Infos.Count);
            }
        );
    }

    /// <summary>
    /// Tapping a picked item swaps it with the last pick: from A, B, C a tap on A gives C, B, A.
    /// The detail button then shows A, and C is the next to be dropped. The set of picks is
    /// unchanged, so neither flags nor countdown need a refresh.
    /// </summary>
    public void SelectCard(EquipmentInformation equipment)
    {
        var at = m_SelectEquipmentInfos.FindIndex(pick => pick.EquipmentId == equipment.EquipmentId);
        if (at < 0)
        {
            m_SelectEquipmentInfos.Add(equipment);
            if (m_SelectEquipmentInfos.Count > m_SelectCount)
                m_SelectEquipmentInfos.RemoveAt(0);
            foreach (var row in m_Infos)
            foreach (var each in row.Infos)
                each.Selected = FindSelectID(each.EquipmentId);
            m_WrapContent.UpdateAllItem();
            ShowPicksLeft("UI_Package_7", m_SelectEquipmentInfos.Count);
            Debug.LogFormat("package id : {0}", equipment.EquipmentId);
        }
        else if (at != m_SelectEquipmentInfos.Count - 1)
            (m_SelectEquipmentInfos[at], m_SelectEquipmentInfos[^1]) = (
                m_SelectEquipmentInfos[^1],
                m_SelectEquipmentInfos[at]
            );
    }

    public bool FindSelectID(int id) => m_SelectEquipmentInfos.Exists(pick => pick.EquipmentId == id);

    /// <summary>
    /// An id that is not picked gives 0 too, the same as the first pick.
    /// </summary>
    public int FindIndex(int id) => Math.Max(0, m_SelectEquipmentInfos.FindIndex(pick => pick.EquipmentId == id));

    public override void OnClickDetail()
    {
        if (m_SelectEquipmentInfos.Count == 0)
        {
            Notice.DisplayMessage(m_InfoText.Text);
            return;
        }
        EquipmentPopupScene.DisplayDetailInfo(
            "EquipmentDetailPopup",
            m_SelectEquipmentInfos[^1],
            eEquipmentPopupType.View
        );
    }

    /// <summary>
    /// Too few picks bring a notice and keep the popup open. The equipment ids go out unconverted,
    /// and PackagePurchase uses them both for booking and as the received items.
    /// </summary>
    public override void OnClickOK()
    {
        if (m_SelectEquipmentInfos.Count != m_SelectCount)
        {
            Notice.DisplayTableText("UI_Package_17");
            return;
        }
        var ids = m_SelectEquipmentInfos.Select(pick => pick.EquipmentId).ToList();
        m_Action?.Invoke(ids);
        Hide();
    }

    /// <summary>
    /// Looks for the row component among inactive children too, so a switched-off cell can still be
    /// filled.
    /// </summary>
    protected override void OnUpdateItem(SceneObject item, int wrapIndex, int realIndex)
    {
        if (item.GetInChildren<PackageShopEquipmentItem>(includeInactive: true) is not { } cell)
        {
            Debug.LogFormat("not found Item, realIndex: {0}", realIndex);
            return;
        }
        cell.Display(
            realIndex > 0 || realIndex < m_WrapContent.MinIndex ? null : m_Infos.ElementAtOrDefault(-realIndex)
        );
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Registers the popup so that the cards' taps can find it.
        m_Instance = this;
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        if (m_Instance == this)
            m_Instance = null;
    }
}
