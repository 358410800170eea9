/*
 * Shows the paid and free gems in an overlay popup. Show opens the scene, OnStart requests the
 * balance, and the reply fills the labels that Layout made. No amount is kept between openings.
 */
using System.Globalization;
using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>The player's paid and free gems, asked of the server each time it opens.</summary>
public sealed partial class OptionRuby : AdditiveScene
{
    public const string SceneName = "OptionRuby";

    public override string AdditiveName => SceneName;

    protected override bool CanOverlay => true;

    public static void Show() => Show(SceneName);

    public void Hide() => Hide(SceneName);

    public void OnClickClose() => Hide();

    /// <summary>
    /// Needs the labels from Layout, since the reply writes to them directly.
    /// </summary>
    public void RequestOptionRuby()
    {
        SimpleLoading.Show();
        Networker.Do.UserRemainRubyQuery(
            (ok, rubies, comment, response) =>
            {
                // Comes before the result is checked, so a failed request also removes the loading
                // sign.
                SimpleLoading.Hide();
                if (!ok)
                {
                    Replies.ShowFailure(response, "user remain ruby is failure.");
                    return;
                }
                Replies.Try(
                    "user remain ruby exception. [{0}]",
                    () =>
                    {
                        // The reply must carry two values in this order, paid first and free
                        // second: 120 and 30 show 120 as paid. With fewer, the indexing throws
                        // inside the action given to Replies.Try, before the comment is set.
                        m_RubyCashText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", rubies[0]);
                        m_RubyFreeText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", rubies[1]);
                        m_Description.Text = string.Format(CultureInfo.InvariantCulture, "{0}", comment);
                    }
                );
            }
        );
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Layout has to have supplied the camera by now.
        m_Camera.Enabled = true;
        RequestOptionRuby();
    }
}
