using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quillane.Engine.Physics;

namespace Quillane.Pilot;

/// <summary>What a player would see on the screen, and where things can be pressed.</summary>
static partial class Sight
{
    /// <summary>Why the game would not take a press now; null when it would.</summary>
    public static string? InputObstacle() =>
        WidgetInput.IgnoreAllEvents ? "input is switched off"
        : Background.IsBusy ? "a request is under way"
        : null;

    /// <summary>Where to press a quoted text, an object, or a screen point written "x,y".</summary>
    public static Vector2? Locate(Word target) =>
        target.IsQuoted
            ? WidgetQuery.FindText(target.Text) ?? WidgetQuery.FindObject(target.Text)
            : ParsePoint(target.Text) ?? WidgetQuery.FindObject(target.Text) ?? LocateInWorld(target.Text);

    public static bool ShowsText(string part) =>
        WidgetQuery.Texts().Exists(seen => !seen.IsCovered && OneLine(seen.Text).Contains(part));

    /// <summary>The same, for the texts inside an object of that name, such as one status icon's count.</summary>
    public static bool ShowsText(string part, string within) =>
        WidgetQuery
            .Texts()
            .Exists(seen =>
                !seen.IsCovered && OneLine(seen.Text).Contains(part) && IsInside(seen.Label.Object, within)
            );

    /// <summary>Each label that shows an uncovered text with the part, inside an object of that name if one is given.</summary>
    public static HashSet<(Label Label, string Text)> ShownTexts(string part, string? within) =>
        [
            .. WidgetQuery
                .Texts()
                .Where(seen =>
                    !seen.IsCovered
                    && OneLine(seen.Text).Contains(part)
                    && (within is null || IsInside(seen.Label.Object, within))
                )
                .Select(seen => (seen.Label, seen.Text)),
        ];

    /// <summary>
    /// Whether a label belongs to one of the scenes that have been asked for and have not entered yet, as they stand
    /// now: the test is made later, once they may have entered.
    /// </summary>
    public static Func<object, bool> InScenesAskedFor()
    {
        var asked = SceneDirector.PendingLoads.ToArray();
        return label =>
            asked.Length > 0
            && ((Label)label).Object.Scene is { } scene
            && Array.Exists(asked, load => load.Scene == scene);
    }

    static bool IsInside(SceneObject? node, string name)
    {
        for (; node is not null; node = node.Parent)
            if (node.Name == name)
                return true;
        return false;
    }

    /// <summary>Whether a text, or a scene or an active object of that name, is there, covered or not.</summary>
    public static bool IsPresent(Word target) =>
        target.IsQuoted
            ? WidgetQuery.Texts().Exists(seen => OneLine(seen.Text).Contains(target.Text))
            : SceneDirector.FindScene(target.Text) is not null || ActiveNamed(target.Text).Count > 0;

    /// <summary>Whether an object of that name is drawn where it can be seen, inside one of the other name.</summary>
    public static bool ShowsObject(string name, string within) =>
        ActiveNamed(name).Exists(found => IsInside(found.Parent, within) && WidgetQuery.IsDrawn(found));

    /// <summary>A report of the first visible text that holds an alias in place of its translation.</summary>
    public static string? FindRawAlias(List<string> typed)
    {
        foreach (var seen in WidgetQuery.Texts())
            if (
                seen.Label.Object.Tag != WidgetQuery.TextKeysTag
                && Alias().Match(seen.Text) is { Success: true } alias
                && !typed.Exists(text => text.Contains(alias.Value))
            )
                return $"The alias \"{alias.Value}\" is shown in place of its text, in {seen.Label.Object.Path}.";
        return null;
    }

    /// <summary>Why a target is out of reach, as far as that can be told.</summary>
    public static string Explain(Word target)
    {
        var shown = WidgetQuery.Texts().FindAll(seen => OneLine(seen.Text) == target.Text);
        if (shown is [var text, ..])
            return $"It is shown, but {DescribeHit(text.Area.Center)}.";

        var objects = target.IsQuoted
            ? SceneDirector
                .FindAll<Label>(includeInactive: true)
                .Where(label => OneLine(label.PlainText) == target.Text)
                .Select(label => label.Object)
            : SceneDirector.Objects(includeInactive: true).Where(candidate => candidate.Name == target.Text);
        if (objects.OrderBy(found => !found.ActiveInTree).FirstOrDefault() is not { } found)
            return $"Nothing has {(target.IsQuoted ? "exactly that text" : "that name")}.";
        if (!found.ActiveInTree)
        {
            var inactive = found;
            while (inactive.Active)
                inactive = inactive.Parent!;
            return $"It exists, but {inactive.Path} is inactive.";
        }
        return found.Get<Widget>() is { ScreenRect.Center: var center }
            ? $"{found.Path} is at {Format(center)}, where it is clipped or transparent, or {DescribeHit(center)}."
            : $"{found.Path} is active, but no press reaches a collider of it.";
    }

    /// <summary>The open scenes, the visible texts, the things that can be pressed, and what looks wrong.</summary>
    public static string Describe()
    {
        var texts = WidgetQuery.Texts();
        var report = new StringBuilder();
        report.AppendLine(
            $"scenes: {string.Join(" > ", SceneDirector.Scenes)}{(SceneDirector.IsLoading ? " (loading)" : "")}"
        );
        if (InputObstacle() is { } obstacle)
            report.AppendLine($"input: {obstacle}");
        if (Clock.Scale != 1)
            report.AppendLine($"time scale: {Clock.Scale}");
        List("texts", texts.Where(seen => !seen.IsCovered).Select(seen => $"\"{OneLine(seen.Text)}\""));
        List(
            "targets",
            WidgetQuery
                .Targets()
                .Select(seen =>
                    $"{seen.Object.Name}{(seen.Text == "" ? "" : $" \"{OneLine(seen.Text)}\"")} {Format(seen.Point)}"
                )
        );
        return report.Append(DescribeLayoutProblems()).ToString();

        void List(string heading, IEnumerable<string> items) =>
            report.AppendLine($"{heading}: {string.Join(" | ", items)}");
    }

    /// <summary>A line for each text that is cut, tiny or overlapping, and each box that overflows.</summary>
    public static string DescribeLayoutProblems() =>
        string.Concat(WidgetQuery.Problems().Distinct().Select(problem => $"layout: {OneLine(problem)}\n"));

    /// <summary>The objects under the scene or the object of that name, with their components.</summary>
    public static string DescribeTree(string name)
    {
        var roots =
            SceneDirector.FindScene(name)?.Roots
            ??
            [
                SceneDirector.FindObject(name, includeInactive: true)
                    ?? throw new JourneyException("No scene or object has that name."),
            ];
        var report = new StringBuilder();
        foreach (var root in roots)
            Add(root, 0);
        return report.ToString();

        void Add(SceneObject node, int depth)
        {
            report
                .Append(' ', depth * 2)
                .Append($"{node.Name} [{string.Join(' ', node.Components.Select(part => part.GetType().Name))}]");
            if (!node.Active)
            {
                report.AppendLine(" inactive");
                return;
            }
            report.AppendLine(
                node.Get<Widget>() is { ScreenRect: var box }
                    ? $" {Format(box.Center)} {box.Width:0}x{box.Height:0}{(node.Get<Label>() is { } label ? $" \"{OneLine(label.Text)}\"" : "")}"
                    : $" {node.Position:0.##}"
            );
            foreach (var child in node.Children)
                Add(child, depth + 1);
        }
    }

    /// <summary>Lower-case words joined by underscores, outside a web or mail address.</summary>
    [GeneratedRegex(@"(?<![\w/.@=-])[a-z][a-z0-9]*(_[A-Za-z0-9]+)+(?![\w/@])")]
    private static partial Regex Alias();

    /// <summary>A text as a player reads it: on one line, with an unbreakable blank read as a blank.</summary>
    static string OneLine(string text) => text.ReplaceLineEndings(" ").Replace('\u00A0', ' ');

    static string Format(Vector2 point) => $"{point.X:0},{point.Y:0}";

    static string DescribeHit(Vector2 point) =>
        $"a press there reaches {EventCamera.Pick(point).Target?.Path ?? "nothing"}";

    /// <summary>Whether the target is a screen point "x,y", which never moves.</summary>
    public static bool IsPoint(Word target) => !target.IsQuoted && ParsePoint(target.Text) is not null;

    static Vector2? ParsePoint(string text) =>
        text.Split(',') is [var first, var second]
        && float.TryParse(first, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(second, CultureInfo.InvariantCulture, out var y)
            ? new(x, y)
            : null;

    /// <summary>
    /// The active objects of that name in tree order. A wait asks in every frame, and a battle holds thousands of
    /// objects, most of them in inactive branches: those are passed over whole, and nothing is listed but the matches.
    /// </summary>
    static List<SceneObject> ActiveNamed(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in SceneDirector.Roots)
            Visit(root);
        return found;

        void Visit(SceneObject node)
        {
            if (!node.ActiveInTree)
                return;
            if (node.Name == name)
                found.Add(node);
            foreach (var child in node.Children)
                Visit(child);
        }
    }

    /// <summary>Where a figure or a prop with a collider shows, unless a widget lies over it.</summary>
    static Vector2? LocateInWorld(string name)
    {
        var points =
            from found in ActiveNamed(name)
            from collider in found.GetAllInChildren<Collider>()
            where collider.IsLive && collider.GetInParents<WidgetRoot>() is null
            from camera in Camera.All
            where camera.Target is null && !camera.Orthographic && camera.Sees(collider.Object)
            let point = camera.WorldToScreen(collider.Bounds.Center)
            where point.Z > 0 && camera.ScreenRect.Contains(point.XY)
            where EventCamera.Pick(point.XY).Target is not { } hit || hit.IsWithin(found)
            select (Vector2?)point.XY;
        return points.FirstOrDefault();
    }
}
