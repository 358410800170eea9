using Quillane.Client.Core;
using Quillane.Client.UI;

namespace Quillane.Client.Lobby;

/// <summary>A details button of the options, which explains its row in a titled message.</summary>
public sealed class OptionPopupDetail : Script
{
    public string Title = "";
    public string Message = "";

    public void OnClickButtonLabel() =>
        CommonBigPopupScene.DisplaySingleMessagePopup(Title.FindDescription(), Message.FindDescription());
}
