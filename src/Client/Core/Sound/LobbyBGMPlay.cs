namespace Quillane.Client.Core;

/// <summary>Hands the lobby music that the player chose to the screen on the same object.</summary>
public sealed class LobbyBGMPlay : Script
{
    protected override void OnWake()
    {
        if (Get<CommonScene>() is { } scene && DataStorage.Find<OptionBGMData>(Defines.LobbyBGMID) is { } row)
            scene.m_BGMClip = Resources.Load<Sound>(row.BGMResource);
    }
}
