using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

/// <summary>
/// A cover over a feature that a tutorial opens: it stays until the player reaches the tutorial's level, and a tap on
/// it says why the feature is closed.
/// </summary>
public sealed class TutorialLock : Script
{
    public int m_TutorialID;
    public int m_OpenLevel = 1;
    public SceneObject m_Body = null!;

    string m_Message = "";

    public bool IsLocked => m_Body.Active;

    /// <summary>Decided once: a level gained while the screen is open does not lift it.</summary>
    public void InitData()
    {
        var level = Networker.Data.HasEntry(DataKeys.UserLevel) ? Networker.Data.Find(DataKeys.UserLevel) : 1;
        if (DataStorage.Find<TutorialFlowData>(m_TutorialID) is { ID: > 0 } row)
            (m_OpenLevel, m_Message) = (row.ConditionLevel, row.LockMessage.FindDescription());
        m_Body.Active = level < m_OpenLevel && !Defines.OpenAllStage;
    }

    public void OnClickBody()
    {
        if (m_Message.IsValidText())
            Notice.DisplayTableText(m_Message);
    }

    /// <summary>The unlock effect, which the tutorial data calls by name.</summary>
    public IEnumerator ShowFX()
    {
        yield return Wait.Seconds(0.1f);
        m_Body.ResetTweenAndPlay();
        foreach (var area in m_Body.GetAllInChildren<HitArea>())
            area.Enabled = false;
    }

    protected override void OnWake() => InitData();
}

/// <summary>A help button's mark that shows until its first tap, on this device and sign-in.</summary>
public sealed class TutorialOnce : Script
{
    public const string TutorialOnceKey = "TutorialOnce";

    public int m_TutorialID;

    public string Key { get; private set; } = "";

    public void CheckClear()
    {
        if (PrefsStore.GetInt(Key) > 0)
            Hide();
    }

    public void OnClickButton()
    {
        HelpTutorialPopupScene.Show(m_TutorialID);
        PrefsStore.SetInt(Key, m_TutorialID);
        Hide();
    }

    public void Hide() => Object.Deactivate();

    protected override void OnFirstFrame()
    {
        Key = $"{TutorialOnceKey}{m_TutorialID}";
        CheckClear();
    }
}
