/*
 * Lists the letters of one receive-all in a popup over the current scene. The static Show stores
 * the array in MailInfos before it opens the scene, because OnStart and the row callback read the
 * letters from there. OnStart then hooks up the rows and starts the routine that fills them.
 */
using Quillane.Client.Core;
using Quillane.Client.Net;

namespace Quillane.Client.Lobby;

/// <summary>Every letter of a receive-all, in a list, with an opening effect sized by their number.</summary>
public sealed partial class MailReceiveAllPopupScene : AdditiveScene
{
    public const string SceneName = "MailGetItemScrollPopup";

    public static MailPacket[] MailInfos = null!;

    static MailReceiveAllPopupScene() => Runtime.Defaults(() => MailInfos = []);

    public override string AdditiveName => SceneName;

    public static void Show(MailPacket[] mails)
    {
        MailInfos = mails;
        Show(SceneName);
    }

    public void Hide() => Hide(SceneName);

    public void OnClickOKButton()
    {
        Debug.Log("OnClickOKButton");
        Hide();
    }

    public void OnClickCancelButton()
    {
        Debug.Log("OnClickCancelButton");
        Hide();
    }

    public static MailPacket? FindMailInformation(int index) =>
        index >= 0 && index < MailInfos.Length ? MailInfos[index] : null;

    protected override void OnStart()
    {
        base.OnStart();
        m_Camera.Enabled = true;
        // Row indexes run from -MailInfos.Length up to 0, so Math.Abs turns row -2 into letter 2.
        // An index beyond the last letter yields null, and the row hides itself.
        m_WrapContent.OnInitializeItem = (row, _, index) =>
            row.GetInChildren<MailReceiveItem>()?.UpdateInformation(FindMailInformation(Math.Abs(index)));
        StartRoutine(ListRoutine());
    }

    IEnumerator ListRoutine()
    {
        yield return Wait.EndOfFrame;
        (m_WrapContent.MinIndex, m_WrapContent.MaxIndex) = (-MailInfos.Length, 0);
        m_WrapContent.RefillRows();
        yield return Wait.EndOfFrame;
        // Measured one frame end after the refill, so that the bounds take in the new rows.
        m_ScrollView.UpdateBounds();
        m_ScrollView.RestrictWithinBounds();
        var lit = MailInfos.Length switch
        {
            1 => 1,
            2 => 2,
            _ => m_Effects.Length,
        };
        for (int i = 0; i < lit; i++)
            m_Effects[i].Activate();
    }
}
