using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>
/// The stigma screen: the player browses stigmas, pieces and heroines, and mounts stigmas in a heroine's six sockets
/// and takes them out. Opened for no heroine it manages everything; opened for one it mounts on her alone.
/// </summary>
public sealed partial class StigmaRenewalScene : CommonScene
{
    public const string SceneName = "Stigma";

    public static SceneInfo Info = null!;

    StigmaItemPlatter m_ItemPlatter = null!;

    public static bool IsManagementMode => Info.CharInfo is null;

    public bool FromCharacterManagementScene =>
        m_ItemPlatter?.CurrentCharacter is not null && SceneLoader.PrevLevelName == CharacterManagementScene.SceneName;

    public void OnClickBack()
    {
        if (AdditiveHistory.Count >= 1)
            return;
        if (FromCharacterManagementScene)
            CharacterManagementScene.Character = m_ItemPlatter.CurrentCharacter;
        SceneLoader.LoadPrevLevel(false);
    }

    public void OnClickGoMain()
    {
        Debug.Log("OnGoMain");
        LoadScene(MainScene.SceneName);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        m_ItemPlatter.Scene = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_ItemPlatter.CharacterItemList.MakeCollections();
        m_ItemPlatter.StigmaItemList.MakeCollections();
        m_ItemPlatter.PieceItemList.MakeCollections();
        m_ItemPlatter.CurrentCharacter = Info.CharInfo;
        var (character, tab) = (Info.CharInfo, Info.Default);
        var back = SceneLoader.KeepOnTheWayBack(
            SceneName,
            () => new WayBack(character, tab, m_ItemPlatter.ShownTab),
            GiveBack
        );
        if (Info.Default == eStigmaTab.Piece)
            m_ItemPlatter.InitPiece();
        else if (IsManagementMode)
            m_ItemPlatter.InitManagement();
        else
            m_ItemPlatter.InitCharacter(Info.StigmaInfo);
        if (back is not null)
            m_ItemPlatter.ShowTab(back.Shown);
    }

    /// <summary>The heroine and the tab that the screen was opened for, and the tab that was on as it was left.</summary>
    sealed record WayBack(CharacterInformation? Character, eStigmaTab Opened, eStigmaTab Shown);

    /// <summary>
    /// The screen lets go of what it was opened for as it closes, and its piece tab leads on to other screens; Back
    /// from them comes to it as it was opened, for her, as the server last told of her, and on the tab it was left on.
    /// </summary>
    static void GiveBack(WayBack back)
    {
        if (Info.CharInfo is not null || Info.Default != eStigmaTab.None)
            return;
        Info.Default = back.Opened;
        if (back.Character is not null)
            Info.CharInfo = CharacterInformation.ReadAgain(back.Character);
    }

    protected override void OnCombinedDestroy()
    {
        base.OnCombinedDestroy();
        (Info.Default, Info.CharInfo, Info.StigmaInfo) = (eStigmaTab.None, null, null);
    }

    /// <summary>What the opener hands over, and the list request that runs before the screen loads.</summary>
    public sealed class SceneInfo : ISceneData
    {
        IDataItem? m_LoadData;

        public CharacterInformation? CharInfo;
        public StigmaInformation? StigmaInfo;
        public eStigmaTab Default = eStigmaTab.None;

        public Action<Action> Behaviour =>
            onComplete =>
            {
                if (
                    m_LoadData is ShortcutData shortcut
                    && DataStorage.Find<ShortcutData>(shortcut.ID) is { ID: not 0 } row
                )
                    Default = (eStigmaTab)row.LoadValue.FirstOrDefault();
                if (Default == eStigmaTab.Piece)
                    OnPreloadByPiece(onComplete);
                else
                    OnPreloadByStigma(onComplete);
            };

        public IDataItem? DataItem
        {
            set => m_LoadData = value;
        }

        public void OnPreloadByStigma(Action onComplete)
        {
            SimpleLoading.Show();
            Networker.Do.ListupStigma(
                (ok, response) => Proceed(ok, response, "listup stigma request is failure.", onComplete)
            );
        }

        public void OnPreloadByPiece(Action onComplete)
        {
            SimpleLoading.Show();
            Networker.Do.ListupStigmaMaterial(
                (ok, response) => Proceed(ok, response, "listup stigma material request is failure.", onComplete)
            );
        }

        static void Proceed(bool ok, Response response, string failure, Action onComplete)
        {
            SimpleLoading.Hide();
            if (ok)
                onComplete();
            else
                Replies.ShowFailure(response, failure);
        }
    }
}
