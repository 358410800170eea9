namespace Quillane.Client.DevTools;

/// <summary>
/// The developers' tools: scenes that speak to the servers by hand. Only a developer's run registers them; a player's
/// run has none of them.
/// </summary>
public sealed class DevToolsArea : GameArea
{
    public override void Register()
    {
        if (!CustomAssets.Current.UseDevelopmentBuild)
            return;
        Layouts.Register<PacketSender>(PacketSender.SceneName);
        Layouts.Register<ProtoChatScene>(ProtoChatScene.SceneName);
        SampleScenes.Register();
    }
}
