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

    // Gold in the millions and gems in the thousands, as a veteran has them; the largest that the bar can be given.
    [Theory]
    [InlineData(6270, 168, 5827350, 52620)]
    [InlineData(99999, 9999, int.MaxValue, int.MaxValue)]
    public void Every_figure_of_the_resource_bar_stands_clear_of_its_icon_and_its_plus(
        int energy,
        int maxEnergy,
        int gold,
        int gem
    )
    {
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        Host.Step();
        (bar.MaxEnergy, bar.Energy, bar.Gold, bar.Gem) = (maxEnergy, energy, gold, gem);
        Host.Step();

        var crowded = new List<string>();
        foreach (var name in new[] { "EnergyButton", "GoldButton", "GemButton" })
        {
            var purse = bar.Object.FindInTree(name)!;
            var figure = purse.GetInChildren<Label>()!;
            var letters = LettersOnScreen(figure);
            var icons = purse
                .GetAllInChildren<Sprite>()
                .Where(sprite => sprite.Object.Get<Widget>()!.Floats)
                .Select(sprite => sprite.ScreenRect)
                .ToList();
            var (icon, plus) = (icons.MinBy(rect => rect.X)!, icons.MaxBy(rect => rect.MaxX)!);

            if (letters.X - icon.MaxX < Space.Tiny)
                crowded.Add($"{figure.Text} stands {letters.X - icon.MaxX} from its icon");
            if (plus.X - letters.MaxX < Space.Tiny)
                crowded.Add($"{figure.Text} stands {plus.X - letters.MaxX} from its plus");
        }
        Assert.Empty(crowded);
        bar.Object.Destroy();
    }
}
