using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Characters;

/// <summary>
/// A growth screen that takes heroines and stigmata, each on a tab of its own, into the panel of its growth, and sends
/// them with the gold that the growth costs.
/// </summary>
/// <typeparam name="TPanel">The growth's material panel.</typeparam>
public abstract partial class StigmaMaterialScene<TPanel> : CommonCharacterUpgradeScene
    where TPanel : HeroineMaterialPanel
{
    int m_Cost;

    public int Cost
    {
        get => m_Cost;
        set => m_CostText.Text = $"{m_Cost = Math.Max(value, 0)}";
    }

    /// <summary>The growth's material panel.</summary>
    protected abstract TPanel Panel { get; }

    /// <summary>The faces of the heroine tab and the stigma tab.</summary>
    protected abstract StackLayout[] TabFaces { get; }

    protected override void ReleaseMaterial(CharacterInformation info) => Panel.Release(info);

    protected override void OnStart()
    {
        base.OnStart();
        Cost = CharacterManagementScene.Character?.PrefermentCost ?? 0;
        OnClickCharacterTap();
    }

    public void OnClickCharacterTap()
    {
        Debug.Log("OnClickCharacterTap");
        ShowTab(characters: true);
    }

    public void OnClickStigmaTap()
    {
        Debug.Log("OnClickStigmaTap");
        ShowTab(characters: false);
        m_StigmaItemList.OnClickCard = OnClickStigmaCard;
    }

    void ShowTab(bool characters)
    {
        m_ScrollViewGroups[0].Active = characters;
        m_ScrollViewGroups[1].Active = !characters;
        Panel.IsCharacterMaterial = characters;
        TabFaces[0].SpriteName = characters ? ChosenTab : RestingTab;
        TabFaces[1].SpriteName = characters ? RestingTab : ChosenTab;
    }

    /// <summary>The list has flipped the card already; one past the count is quietly let go.</summary>
    public abstract void OnClickStigmaCard(StigmaCard card);

    /// <summary>
    /// Sends the picked heroines and stigmata for the target through the growth's request; once the server has grown
    /// her, shows her new picture and then the result.
    /// </summary>
    /// <param name="failureLine">The line logged when the server refuses.</param>
    /// <param name="exceptionLine">The warning logged when the reply cannot be shown.</param>
    protected void Grow(
        string failureLine,
        string exceptionLine,
        Action<ulong, ulong[], ulong[], ReplyCallback<CharacterPacket?>> send,
        Action<CharacterInformation, CharacterInformation> showResult
    )
    {
        var characters = FindSelectedCharacterCards();
        var stigmas = m_StigmaItemList.FindSelectedStigmaCards();
        if (characters.Length == 0 || CharacterManagementScene.Character is not { } before)
        {
            Refuse("ui_character_select_card");
            return;
        }
        SimpleLoading.Show();
        send(
            before.UniqueId,
            characters,
            stigmas,
            (ok, packet, response) =>
            {
                SimpleLoading.Hide();
                if (!ok || packet is null)
                {
                    Replies.ShowFailure(response, failureLine);
                    return;
                }
                try
                {
                    TopMainMenu.UpdateInformation();
                    LockCard = true;
                    var after = new CharacterInformation(packet);
                    CharacterManagementScene.Character = after;
                    CharacterGrowIllustScene.Show(after, () => showResult(before, after));
                }
                catch (Exception error)
                {
                    Debug.LogWarningFormat(exceptionLine, error.Message);
                }
            }
        );
    }

    /// <summary>The grow result popup of the heroine before and after, and the missions that the growth completed.</summary>
    protected static void ShowGrown(
        CharacterInformation before,
        CharacterInformation after,
        string title,
        string completeText,
        eUpgradeGrowType growth
    )
    {
        GrowResultPopupScene.Display(
            title.FindDescription(),
            string.Format(completeText.FindDescription(), after.Grade),
            [before, after],
            growth
        );
        CompletePopupManager.DoComplete();
    }
}
