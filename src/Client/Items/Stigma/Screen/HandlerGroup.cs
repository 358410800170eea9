using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>The base of the stigma screen's button bars, with the mount and unmount roads that they share.</summary>
public abstract class HandlerGroup : MonoBase, IHandlerGroup
{
    protected StigmaItemPlatter m_ItemPlatter = null!;
    protected bool m_Focused;

    public virtual StigmaItemPlatter ItemPlatter
    {
        set => m_ItemPlatter = value;
    }

    public virtual bool Focused => m_Focused;

    /// <summary>Two or more heroines; one alone counts as none.</summary>
    public static bool HaveCharacter => Networker.Data.FindOrEmpty(DataKeys.Characters).Length > 1;

    public static bool HaveStigma => Networker.Data.FindOrEmpty(DataKeys.Stigmas).Length > 0;

    public virtual void Display()
    {
        Object.Activate();
        m_Focused = true;
    }

    public virtual void Undisplay()
    {
        m_Focused = false;
        Object.Deactivate();
    }

    protected static void SetAvailable(Button button, bool value) => button.IsEnabled = value;

    public void Enhance()
    {
        Debug.Log("handler group: enhance");
        if (!HaveStigma)
        {
            Notice.DisplayTableText("ui_stigma_5");
            return;
        }
        var list = m_ItemPlatter.StigmaItemList;
        // With none listed, the same answer as the board and Mount.
        if (list.SelectedInformation is not { } stigma)
        {
            Notice.DisplayTableText(list.WhyNoneChosen("ui_stigma_13"));
            return;
        }
        StigmaEnhancePopupScene.Display(stigma, AfterEnhance);
    }

    public void DisplayComposePopup(eStigmaColorType colorType, int grade)
    {
        var platter = m_ItemPlatter;
        StigmaComposePopupScene.Display(
            colorType,
            (ePieceGrade)grade,
            redisplay =>
            {
                if (redisplay)
                    AfterCompose();
            }
        );
    }

    /// <summary>The informer and the list show what the enhancement made of the stigma.</summary>
    protected void AfterEnhance(StigmaInformation enhanced)
    {
        var platter = m_ItemPlatter;
        if (platter.Informer.Focused)
        {
            platter.Informer.Information = enhanced;
            platter.Informer.ApplyBriefCard();
            platter.Informer.Redisplay();
        }
        platter.StigmaItemList.UpdateViewItems();
    }

    /// <summary>New stigmas and fewer pieces: the lists, the piece informer and the piece bar are drawn again.</summary>
    protected void AfterCompose()
    {
        var platter = m_ItemPlatter;
        platter.PieceItemList.MakeCollections();
        // The list's new models first, so that the sockets show them and not the old ones.
        platter.StigmaItemList.MakeCollections();
        platter.SlotDisplayer.DisplayStigmaSlots();
        platter.StigmaItemList.Arrange();
        platter.PieceInformer.Redisplay();
        platter.DefaultPieceHandlers.Redisplay();
        if (platter.PieceItemList.Focused)
            platter.PieceItemList.UpdateAllItem();
        if (platter.StigmaItemList.Focused)
            platter.StigmaItemList.UpdateAllItem();
    }

    /// <summary>Stigmas were decomposed or sold: the list loses them, and the informer a stigma no longer chosen.</summary>
    protected void AfterStigmasGone(bool scrolled)
    {
        var list = m_ItemPlatter.StigmaItemList;
        list.MakeCollections();
        list.Arrange();
        if (scrolled)
            list.UpdateScrollItems();
        else
            list.UpdateViewItems();
        if (list.SelectedInformation is null && m_ItemPlatter.Informer.Focused)
            m_ItemPlatter.CurrentBoard = m_ItemPlatter.EmptyBoard;
    }

    /// <summary>
    /// Heroines were broken up: the pieces and the heroine list are drawn again, and the stigmas are asked for anew,
    /// since those that the heroines wore came off with them. A heroine of the screen who went leaves it without a
    /// heroine and with empty sockets; one who stayed has her sockets filled again from the new list.
    /// </summary>
    protected void AfterBreakup()
    {
        var platter = m_ItemPlatter;
        platter.PieceItemList.MakeCollections();
        platter.CharacterItemList.MakeCollections();
        if (
            platter.CurrentCharacter is { } current
            && !platter.CharacterItemList.CharacterInformations.Exists(kept => kept.UniqueId == current.UniqueId)
        )
        {
            platter.CurrentCharacter = null;
            platter.SlotDisplayer.EmptyStigmaSlots();
            platter.DefaultCharacterHandlers.CanMount = false;
            platter.CurrentBoard.ForceDisplay = true;
            platter.CurrentBoard = platter.CurrentBoard;
        }
        platter.CharacterItemList.Arrange();
        platter.CharacterItemList.UpdateViewItems();
        Networker.Do.ListupStigma(
            (ok, _) =>
            {
                if (!ok)
                    return;
                platter.StigmaItemList.MakeCollections();
                platter.SlotDisplayer.DisplayStigmaSlots();
                platter.StigmaItemList.Arrange();
                if (platter.StigmaItemList.Focused)
                    platter.StigmaItemList.UpdateAllItem();
            }
        );
    }

    /// <summary>Mounts the list's chosen stigma in the chosen socket of the current heroine.</summary>
    public void MountStigmaToCharacter(Action<StigmaInformation, CharacterInformation>? onComplete)
    {
        Debug.Log("mount from stigma: apply");
        var platter = m_ItemPlatter;
        if (platter.StigmaItemList.SelectedInformation is not { } stigma)
            return;
        if (platter.CurrentCharacter is not { } character || platter.SlotDisplayer.SelectedSlot is not { } slot)
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_install_error".FindDescription());
            return;
        }
        if (!character.CanMountStigma(stigma))
        {
            CommonPopupScene.DisplaySingleMessagePopup("ui_stigma_33".FindDescription());
            return;
        }
        SimpleLoading.Show();
        Networker.Do.MountStigma(
            character.UniqueId,
            stigma.UniqueId,
            slot.SlotNumber,
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "mount stigma request is failure.");
                    return;
                }
                Replies.Try(
                    "mount stigma exception. [{0}]",
                    () =>
                    {
                        if (
                            Networker
                                .Data.FindOrEmpty(DataKeys.Stigmas)
                                .FirstOrDefault(p => p.StigmaUId == stigma.UniqueId) is
                            { } packet
                        )
                            stigma.InitStigmaInformation(packet);
                        stigma.Use = true;
                        slot.Reset(stigma);
                        character.MountStigmaInfo(stigma);
                        Notice.DisplayTableText("ui_stigma_6");
                        platter.PlayMountSoundByRandom();
                        onComplete?.Invoke(stigma, character);
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    /// <summary>Asks for the price first; the stigma comes out of the socket that the server has it in.</summary>
    public static void UnmountStigmaFromCharacter(
        StigmaInformation targetStigma,
        CharacterInformation? targetCharacter,
        Action<StigmaInformation, CharacterInformation>? onComplete
    )
    {
        CommonSellPopupScene.OnClickOK = () =>
        {
            if (targetCharacter is null || targetStigma.StigmaBaseInfo is not { } record)
                return;
            var slotNumber = record.SlotNumber;
            SimpleLoading.Show();
            Networker.Do.UnmountStigma(
                targetCharacter.UniqueId,
                targetStigma.UniqueId,
                slotNumber,
                (ok, response) =>
                {
                    SimpleLoading.Hide();
                    if (!ok)
                    {
                        Debug.LogError("unmount stigma request is failure.");
                        DevelopExtensions.DisplayServerErrorMessage(response.Text);
                        return;
                    }
                    Replies.Try(
                        "unmount stigma exception. [{0}]",
                        () =>
                        {
                            if (
                                Networker
                                    .Data.FindOrEmpty(DataKeys.Stigmas)
                                    .FirstOrDefault(p => p.StigmaUId == targetStigma.UniqueId) is
                                { } packet
                            )
                                targetStigma.InitStigmaInformation(packet);
                            targetStigma.Use = false;
                            targetCharacter.UnmountStigmaInfo(slotNumber);
                            TopMainMenu.UpdateInformation();
                            CompletePopupManager.DoComplete();
                            onComplete?.Invoke(targetStigma, targetCharacter);
                            Notice.DisplayTableText("ui_stigma_7");
                        }
                    );
                }
            );
        };
        CommonSellPopupScene.DisplayMultiPriceMessagePopup(
            "StigmaSellPopup",
            "ui_stigma_pull_complete_1".FindDescription(),
            targetStigma.StigmaData.Unmount,
            eSellType.Gold
        );
    }

    /// <summary>Takes the chosen card's stigma off the current heroine.</summary>
    public void UnmountStigmaFromCharacter()
    {
        var platter = m_ItemPlatter;
        if (platter.StigmaItemList.SelectedInformation is not { Use: true } stigma)
            return;
        UnmountStigmaFromCharacter(
            stigma,
            platter.CurrentCharacter,
            (_, _) =>
            {
                platter.PlaySpineMountAnimation();
                platter.StigmaItemList.Arrange();
                platter.StigmaItemList.UpdateAllItem();
                platter.RefreshComparer();
                if (platter.DefaultStigmaHandlers.Focused)
                    platter.DefaultStigmaHandlers.CanUnmount = false;
            }
        );
    }
}
