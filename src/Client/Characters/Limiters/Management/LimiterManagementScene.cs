/*
 * Keeps which of the two tabs is open and asks about unsaved raises before the player goes
 * elsewhere. A switch runs ChangeTapState, ResetTapButtonState and ApplyTapInformation in that
 * order, because the last two read the state the first one sets. Going back, home or to the
 * information tab passes through AskBeforeLeaving, which acts at once or hands the action to the
 * popup's OK. The pending raises themselves are held by the attribute tab.
 */
using Quillane.Client.Core;
using Quillane.Client.Lobby;

namespace Quillane.Client.Characters;

/// <summary>
/// Where the player chooses, buys and raises the limiter: the information tab with every limiter, and the attribute
/// tab with the tree. Raises not yet saved are asked about before the tab or the screen is left.
/// </summary>
public partial class LimiterManagementScene : CommonScene
{
    public const string SceneName = "LimiterManagement";

    /// <summary>
    /// OnStart moves this to the information tab before it applies the state to the buttons and
    /// views.
    /// </summary>
    eLimiterManagementTap m_TapState = eLimiterManagementTap.AttibuteTap;

    public eLimiterManagementTap TapState => m_TapState;

    protected override void OnStart()
    {
        base.OnStart();
        ChangeTapState(eLimiterManagementTap.ImfomationTap);
        ResetTapButtonState();
        ApplyTapInformation();
    }

    public void OnInformationTap()
    {
        if (m_TapState == eLimiterManagementTap.ImfomationTap)
        {
            Debug.Log("clicked Same Tap");
            return;
        }
        AskBeforeLeaving(() => SwitchTo(eLimiterManagementTap.ImfomationTap));
    }

    public void OnAttibuteTap()
    {
        if (m_TapState == eLimiterManagementTap.AttibuteTap)
        {
            Debug.Log("clicked Same Tap");
            return;
        }
        // Asks nothing, since the way to the information tab has already asked and OK has emptied
        // the pending raises.
        SwitchTo(eLimiterManagementTap.AttibuteTap);
    }

    public void OnClickBack()
    {
        // While an additive scene such as a popup is in the history, back does nothing here, so
        // the screen is not left from under it.
        if (AdditiveHistory.Count >= 1)
            return;
        AskBeforeLeaving(LoadPrevLevel);
    }

    public void OnClickHome() => AskBeforeLeaving(() => LoadScene(MainScene.SceneName));

    public void ResetTapButtonState()
    {
        // The mark whose position equals the state's number is on and the rest are off: state 1 of
        // two marks gives off, on.
        for (var i = 0; i < m_TapButtons.Length; i++)
            m_TapButtons[i].Active = i == (int)m_TapState;
    }

    public void ApplyTapInformation()
    {
        // Both views are hidden first, so only the one updated below is left showing.
        m_InformationTap.Hide();
        m_AttibuteTap.Hide();
        // On the information tab the scenery is off, which lets the model's room show through.
        foreach (var scenery in m_Scenery)
            scenery.Active = m_TapState == eLimiterManagementTap.AttibuteTap;
        if (m_TapState == eLimiterManagementTap.AttibuteTap)
            UpdateLimiterAttibute();
        else
            UpdateLimiterInformation();
    }

    public bool CheckNeedSaveAttributePoint() => m_AttibuteTap.SaveUpgradeAttributeIds.Count > 0;

    public void ClearSaveAttributePoint() => m_AttibuteTap.SaveUpgradeAttributeIds.Clear();

    public void LoadPrevLevel() => SceneLoader.LoadPrevLevel(false);

    public void ChangeTapState(eLimiterManagementTap state) => m_TapState = state;

    public void UpdateLimiterInformation()
    {
        // The list is filled before the view appears; the attribute tab keeps the same order.
        m_InformationTap.InitLimiterList();
        m_InformationTap.Show();
    }

    public void UpdateLimiterAttibute()
    {
        m_AttibuteTap.InitInformation();
        m_AttibuteTap.Show();
    }

    void SwitchTo(eLimiterManagementTap state)
    {
        ChangeTapState(state);
        ResetTapButtonState();
        ApplyTapInformation();
    }

    /// <summary>With raises pending, the player is asked first, and OK forgets them before going on.</summary>
    void AskBeforeLeaving(Action leave)
    {
        if (!CheckNeedSaveAttributePoint())
        {
            leave();
            return;
        }
        // Set before Show so the popup has its action when OK is pressed. On Cancel it does not
        // run, and both the raises and the screen stay as they are.
        LimiterManagementPopupScene.OnClickOk = () =>
        {
            ClearSaveAttributePoint();
            leave();
        };
        LimiterManagementPopupScene.Show(eLimiterManagementPopupType.Save, 0);
    }
}
