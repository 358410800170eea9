using Quillane.Client;
using Quillane.Client.Core;
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using QuillaneGames;

namespace Quillane.DevTools;

/// <summary>
/// The developers' tools: scenes that speak to the servers by hand, and scenes that try one part of the game on its
/// own. Only a developer's run registers them; a player's run has none of them. The lobby's panel of switches for the
/// listed testers is registered in every run, and shows only to them. The game does not find this area by itself: the
/// host names it among the options that it starts the game with.
/// </summary>
public sealed class DevToolsArea : GameArea
{
    public override void Register()
    {
        TesterPanel.Register(
            (MainScene lobby, out Component panel) =>
            {
                var widget = MainCheat.Panel(lobby, out var cheat);
                panel = cheat;
                return widget;
            }
        );
        if (!CustomAssets.Current.UseDevelopmentBuild)
            return;
        Layouts.Register<PacketSender>(PacketSender.SceneName);
        Layouts.Register<ProtoChatScene>(ProtoChatScene.SceneName);
        SampleScenes.Register();
        RegisterScenes();
    }

    /// <summary>The test battles, the love-dialogue tools and the samples.</summary>
    static void RegisterScenes()
    {
        Layouts.Register<SocialTestScene>(SocialTestScene.SceneName);
        SceneCatalogue.Register(CameraCaptureScene.SceneName, CameraCaptureScene.Build);
        Layouts.Register<LoveDialogDebug>(LoveDialogDebug.SceneName);
        Layouts.Register<LoveMode.Debug.LoveDialogPreview>(LoveMode.Debug.LoveDialogPreview.SceneName);
        Layouts.Register<RaidOccurSample>(RaidOccurSample.SceneName);
        TestBattleScenes.Register();
        SceneCatalogue.Register(CharacterEffectSampleScene.SceneName, CharacterEffectSampleScene.Scene);
        DeveloperSamples.Register();
    }
}
