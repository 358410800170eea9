/*
 * Runs the popup in which heroines are ticked and broken up. Display stores the caller's callback
 * and shows the scene; OnStart then fills the list through Init. The decompose button sends the
 * ticked heroines' ids, and a successful reply shows the pieces and rebuilds the list. Closing
 * hands the number of received entries to the callback.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Items;

/// <summary>Breaks the ticked heroines up into stigma pieces and shows the pieces received.</summary>
public sealed partial class CharacterDecompositionPopupScene : AdditiveIllustScene
{
    public const string SceneName = "CharacterDecompositionPopup";

    /// <summary>
    /// Static because Display runs without an instance and Show takes only the scene's name.
    /// </summary>
    static Action<int>? m_OnClose;

    static CharacterDecompositionPopupScene() => Runtime.Defaults(() => m_OnClose = null);

    EventCamera m_Camera = null!;
    CharacterDecomposeItemList m_DecomposeItemList = null!;

    /// <summary>The piece entries received while open.</summary>
    int m_DecompositionCount;

    public override string AdditiveName => SceneName;

    public static void Display(Action<int>? onClose)
    {
        m_OnClose = onClose;
        Show(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        Init();
    }

    public void Init()
    {
        // The order matters: Arrange filters what MakeCollections loaded, and the cards are then
        // drawn from the filtered list.
        m_DecomposeItemList.MakeCollections();
        m_DecomposeItemList.Arrange();
        m_DecomposeItemList.Display();
        m_DecomposeItemList.UpdateAllItem();
    }

    public void OnClickOk() => DisassembleCharacter(m_DecomposeItemList.SelectedInformations);

    public void DisassembleCharacter(CharacterInformation[] selected)
    {
        if (selected.Length == 0)
            return;
        SimpleLoading.Show();
        Networker.Do.DisassembleCharacter(
            [.. selected.Select(character => character.UniqueId)],
            (ok, received, response) =>
            {
                // Hidden before the result is checked, so that the failure path does not leave the
                // loading screen up.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "disassemble character request is failure.");
                    return;
                }
                Replies.Try(
                    "disassemble character exception. [{0}]",
                    () =>
                    {
                        StigmaDisassembleInfo[] infos =
                        [
                            .. received.Select(stack => new StigmaDisassembleInfo
                            {
                                ItemId = stack.DatasetId,
                                ItemCount = stack.Count,
                            }),
                        ];
                        // Counts entries, not pieces: two stacks of 30 and 5 add 2.
                        m_DecompositionCount += infos.Length;
                        StigmaDisassemblePopupScene.Display(infos);
                        // Reloads from the network data, so that the grid is filtered again from
                        // the characters held there after the reply.
                        m_DecomposeItemList.MakeCollections();
                        m_DecomposeItemList.Arrange();
                        m_DecomposeItemList.UpdateAllItem();
                        CompletePopupManager.DoComplete();
                    }
                );
            }
        );
    }

    public void OnClickClose()
    {
        var onClose = m_OnClose;
        // Cleared before the call, so that a callback which calls Display again does not have its
        // new callback wiped.
        m_OnClose = null;
        onClose?.Invoke(m_DecompositionCount);
        Hide(SceneName);
    }

    protected override void OnCombinedDestroy() => base.OnCombinedDestroy();
}
