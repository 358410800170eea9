/*
 * Signs in with a typed user id once the content download is finished. ShowOldLoginUI fills the
 * field from the stored id; the submit stores what was typed, sends it, and on success enters the
 * game through TitleScene's steps and SignInInitManager. If one of those steps throws, the failure
 * popup's OK action is set to SendLoginEnterMain.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Modes;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Startup;

// The developers' sign-in by user id, the old way in. Only a developer build can switch it on
// (Defines.UseOldLoginProcess); a player's build never shows the entry.
public sealed partial class CoverFlowScene
{
    public const string UserIdKey = "userid";

    public TextInput m_Input = null!;
    public SceneObject m_InputUserID = null!;

    public void ShowOldLoginUI()
    {
        // The store holds ints, so an id above int.MaxValue is kept by its bits: 3000000000 is
        // stored as -1294967296, and the cast to uint brings it back.
        m_Input.Value = ((uint)PrefsStore.GetInt(UserIdKey)).ToString(CultureInfo.InvariantCulture);
        m_InputUserID.Active = true;
    }

    public void OnClickUseIDSubmit()
    {
        // Only digits up to 4294967295 pass the parse; a sign, a letter or a larger number ends
        // the method with nothing stored or sent. An empty field wipes the whole store,
        // UserAgreements included.
        var text = m_Input.Value.Trim();
        if (text.Length == 0)
            PrefsStore.DeleteAll();
        else if (uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            PrefsStore.SetInt(UserIdKey, unchecked((int)id));
        else
            return;

        SimpleLoading.Show();
        Networker.Do.Signin01(
            unchecked((uint)PrefsStore.GetInt(UserIdKey)),
            (ok, response) =>
            {
                if (!ok)
                {
                    SimpleLoading.Hide();
                    if (!string.IsNullOrEmpty(response.Text))
                        Debug.Log(response.Text);
                    Debug.Log("signin request is failure.");
                    return;
                }
                // The overlay stays up until the next scene replaces this one.
                try
                {
                    TitleScene.LogSignedInUser();
                    TitleScene.EnterMain();
                    // The id found in Networker.Data replaces the stored one, so the next
                    // ShowOldLoginUI offers it.
                    PrefsStore.SetInt(UserIdKey, unchecked((int)(ulong)Networker.Data.Find(DataKeys.UserId)));
                    TitleScene.SignInAttractData();
                    TitleScene.SignInEventEnter();
                    SignInInitManager();
                    CompletePopupManager.DoComplete();
                }
                catch (Exception error)
                {
                    Debug.LogError("SignIn request is failure.");
                    Debug.LogException(error);
                    CommonPopupScene.OnClickOK = SendLoginEnterMain;
                    Replies.ShowFailure(response);
                }
            }
        );
    }

    public void SendLoginEnterMain() => TitleScene.SendLoginEnterMain(SignInInitManager);

    void SignInInitManager()
    {
        TitleScene.InitManagers();
        SceneLoader.LoadLevel(TitleScene.EntryLevelName);
    }
}
