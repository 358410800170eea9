using Quillane.Client.Lobby;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Lobby;

public sealed class ResourceBarTests : GameTest
{
    // A veteran's figures; the largest that a player can hold, at the highest level's energy cap; one great figure
    // beside ordinary ones. Each is whole at its full size, and stands clear of its icon and its plus.
    [Theory]
    [InlineData(6270, 168, 5827350, 52620)]
    [InlineData(int.MaxValue, 178, int.MaxValue, int.MaxValue)]
    [InlineData(99999, 9999, int.MaxValue, int.MaxValue)]
    [InlineData(120, 178, int.MaxValue, 52620)]
    [InlineData(int.MaxValue, 178, 5827350, 52620)]
    public void Every_figure_of_the_resource_bar_shows_whole_and_clear_of_its_icon_and_its_plus(
        int energy,
        int maxEnergy,
        int gold,
        int gem
    )
    {
        var bar = Shown(energy, maxEnergy, gold, gem);

        var crowded = new List<string>();
        foreach (var name in new[] { "EnergyButton", "GoldButton", "GemButton" })
        {
            var purse = bar.Object.FindInTree(name)!;
            var figure = purse.GetInChildren<Label>()!;
            Assert.False(figure.IsCutShort, $"{figure.Text} is cut short");
            Assert.True(
                figure.FittedFontSize >= TypeSize.Caption,
                $"{figure.Text} is shrunk to {figure.FittedFontSize}"
            );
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

    /// <summary>
    /// Ordinary figures share the top row as ever; great ones take the energy down beside its countdown. Either way the
    /// purses, the limiter, the buttons and the notice line lie clear of each other, within the bar.
    /// </summary>
    [Theory]
    [InlineData(6270, 168, 5827350, 52620, false)]
    [InlineData(120, 178, 9999999, 999999, false)]
    [InlineData(120, 178, 999999999, 999999, true)]
    [InlineData(int.MaxValue, 178, int.MaxValue, int.MaxValue, true)]
    [InlineData(100, 178, int.MaxValue, int.MaxValue, true)]
    public void The_purses_share_the_top_row_while_they_fit_and_nothing_of_the_bar_lies_over_another(
        int energy,
        int maxEnergy,
        int gold,
        int gem,
        bool energyBelow
    )
    {
        const string line = "A long line of the chat that runs on past the room that the bar has for it, and on.";
        var bar = Shown(energy, maxEnergy, gold, gem, line);

        Rect Figure(string name) => LettersOnScreen(bar.Object.FindInTree(name)!.GetInChildren<Label>()!);
        var (energyFigure, goldFigure) = (Figure("EnergyButton"), Figure("GoldButton"));
        // Screen heights run up.
        Assert.True(
            energyBelow == energyFigure.MaxY < goldFigure.Y,
            $"the energy {energyFigure} beside the gold {goldFigure}"
        );
        Rect[] parts =
        [
            Figure("LimiterButton"),
            energyFigure,
            goldFigure,
            Figure("GemButton"),
            Place(bar, "ChatButton"),
            Place(bar, "MailButton"),
            LettersOf(bar, line),
        ];
        var barRect = Widget.Of(bar.Object).ScreenRect;
        for (var i = 0; i < parts.Length; i++)
        {
            Assert.True(
                parts[i].X >= barRect.X && parts[i].MaxX <= barRect.MaxX && parts[i].Y >= barRect.Y,
                $"part {i} {parts[i]} leaves the bar {barRect}"
            );
            for (var j = i + 1; j < parts.Length; j++)
                Assert.False(Overlap(parts[i], parts[j]), $"part {i} {parts[i]} lies over part {j} {parts[j]}");
        }
        Assert.Empty(WidgetQuery.Problems());
        bar.Object.Destroy();
    }

    /// <summary>
    /// A new player's figures, a veteran's, a wealthy player's and the caps: the limiter, every purse's field, the
    /// buttons and the chat's two lines beside a lowered energy keep a margin from the screen's top edge and from the
    /// bar's rule along its foot, so that the bar covers nothing of the screen under it; the chat's line reads whole
    /// beside the purses, and beside the energy that great figures take down.
    /// </summary>
    [Theory]
    [InlineData(60, 60, 0, 0)]
    [InlineData(6270, 168, 5827350, 52620)]
    [InlineData(int.MaxValue, 168, int.MaxValue, int.MaxValue)]
    [InlineData(99999, 9999, int.MaxValue, int.MaxValue)]
    [InlineData(100, 178, int.MaxValue, int.MaxValue)]
    public void Every_field_of_the_resource_bar_keeps_a_margin_from_the_top_edge_and_the_rule(
        int energy,
        int maxEnergy,
        int gold,
        int gem
    )
    {
        const string line = "You have joined channel 1.";
        var bar = Shown(energy, maxEnergy, gold, gem, line);

        // A purse's field is the row that holds its figure.
        Rect Field(string name) =>
            Widget.Of(bar.Object.FindInTree(name)!.GetInChildren<Label>()!.Object.Parent!).ScreenRect;
        var boxes = new Dictionary<string, Rect>
        {
            ["limiter"] = LettersOnScreen(bar.Object.FindInTree("LimiterButton")!.GetInChildren<Label>()!),
            ["energy"] = Field("EnergyButton"),
            ["gold"] = Field("GoldButton"),
            ["gem"] = Field("GemButton"),
            ["chat"] = Place(bar, "ChatButton"),
            ["mail"] = Place(bar, "MailButton"),
            ["line"] = LettersOf(bar, line),
        };
        // Screen heights run up: the bar's foot, where its rule lies, is its least height.
        var barRect = Widget.Of(bar.Object).ScreenRect;
        var (top, ruleTop) = (barRect.MaxY, barRect.Y + RuleHeight);
        var crowded = boxes
            .Where(box => box.Value.MaxY > top - Space.Tiny || box.Value.Y < ruleTop + Space.Tiny)
            .Select(box => $"{box.Key} {box.Value} within {Space.Tiny} of the bar {barRect}")
            .ToList();
        Assert.Empty(crowded);
        Assert.False(LabelOf(bar, line).IsCutShort, $"\"{line}\" is cut short");
        Assert.Empty(WidgetQuery.Problems());
        bar.Object.Destroy();
    }

    /// <summary>The lobby's bar on the first screen, showing the figures, and the chat's line when one is given.</summary>
    TopMainMenu Shown(int energy, int maxEnergy, int gold, int gem, string? line = null)
    {
        var bar = Kit.Build<TopMainMenu>();
        bar.Object.MoveToScene(SceneDirector.FindScene(FirstScreen)!);
        Host.Step();
        (bar.MaxEnergy, bar.Energy, bar.Gold, bar.Gem) = (maxEnergy, energy, gold, gem);
        if (line is null)
            Host.Step();
        else
        {
            bar.Notice = line;
            Host.Step(2);
        }
        return bar;
    }

    static Rect Place(TopMainMenu bar, string name) => Widget.Of(bar.Object.FindInTree(name)!).ScreenRect;

    /// <summary>Where the letters of the bar's label that shows the text lie.</summary>
    static Rect LettersOf(TopMainMenu bar, string text) => LettersOnScreen(LabelOf(bar, text));

    static Label LabelOf(TopMainMenu bar, string text) =>
        bar.Object.GetAllInChildren<Label>().First(label => label.Text == text);

    /// <summary>The rule along the bar's foot.</summary>
    const float RuleHeight = 2;

    static bool Overlap(Rect one, Rect other) =>
        one.X < other.MaxX && other.X < one.MaxX && one.Y < other.MaxY && other.Y < one.MaxY;
}
