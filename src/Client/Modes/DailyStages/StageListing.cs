using Quillane.Client.Core;
using Quillane.Client.Net;
using Quillane.Client.UI;

namespace Quillane.Client.Modes;

/// <summary>
/// The pre-load step of a mode's stage screen: it asks the server for the mode's stages before the screen loads. Each
/// screen keeps its own step, named <c>SceneInfo</c> within it, over this one.
/// </summary>
/// <param name="listup">Sends the mode's list-up request with the reply's callback.</param>
public abstract class StageListing(Action<ReplyCallback> listup) : SceneData
{
    protected override void PreLoad(Action proceed)
    {
        SimpleLoading.Show();
        listup(
            (ok, response) =>
            {
                SimpleLoading.Hide();
                if (ok)
                    proceed();
                else
                    Replies.ShowFailure(response, "listup stage request is failure.");
            }
        );
    }
}
