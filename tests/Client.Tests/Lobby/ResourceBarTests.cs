using Quillane.Client.Lobby;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Lobby;

public sealed class ResourceBarTests : GameTest
{
    // A veteran's figures at the bar's full size; the largest that the bar can be given, whole if smaller.
    [Theory]
    [InlineData(6270, 168, 5827350, 52620, 20)]
    [InlineData(99999, 9999, int.MaxValue, int.MaxValue, 12)]
    public void The_resource_bar_shows_every_figure_whole(int energy, int maxEnergy, int gold, int gem, float size)
    {
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        Host.Step();
        (bar.MaxEnergy, bar.Energy, bar.Gold, bar.Gem) = (maxEnergy, energy, gold, gem);
        Host.Step();

        foreach (var name in new[] { "EnergyButton", "GoldButton", "GemButton" })
        {
            var figure = bar.Object.FindInTree(name)!.GetInChildren<Label>()!;
            Assert.False(figure.IsCutShort, $"{figure.Text} is cut short");
            Assert.True(figure.FittedFontSize >= size, $"{figure.Text} is shrunk to {figure.FittedFontSize}");
        }
        bar.Object.Destroy();
    }
}
