/*
 * Turns a journey's text into steps by splitting each line into words and taking the first entry
 * of StepForm.All whose Match accepts them. The constructor does all of this eagerly and then
 * checks where account and developer steps stand, so a bad line throws a JourneyException before
 * anything is played.
 */
using System.Text.RegularExpressions;

namespace Quillane.Pilot;

/// <summary>A journey's steps. Every line is understood before the first is played.</summary>
sealed partial class Journey
{
    /// <exception cref="JourneyException">A line is not a step.</exception>
    public Journey(string file, string text)
    {
        // Set before the steps are parsed, since Parse puts File into each Step and each error.
        File = file;
        // Blank and comment lines give null and are dropped only after numbering, so a step keeps
        // its line number in the text.
        Steps =
        [
            .. text.ReplaceLineEndings("\n").Split('\n').Select((line, i) => Parse(line.Trim(), i + 1)).OfType<Step>(),
        ];
        // Directives are left out, so "edition NAME" may stand before the account step.
        var playing = Steps.Where(step => !StepForm.IsDirective(step));
        if (playing.Skip(1).FirstOrDefault(StepForm.ChoosesAccount) is { } late)
            throw new JourneyException($"{late}\nAn account is chosen in the first step.");
        if (Steps.Skip(1).FirstOrDefault(step => step.Form.Usage == StepForm.Developer) is { } developer)
            throw new JourneyException($"{developer}\nA developer's run is chosen in the first line.");
    }

    public string File { get; }
    public IReadOnlyList<Step> Steps { get; }

    /// <summary>A quoted text, in which a backslash protects the next character, or a run of anything but blanks.</summary>
    [GeneratedRegex(@"""(?<quoted>(\\.|[^""\\])*)""|\S+")]
    private static partial Regex Words();

    Step? Parse(string line, int number)
    {
        // A bare word starting with # ends the line, while a quoted "#1" is kept because its match
        // starts with the quote.
        Word[] words =
        [
            .. Words()
                .Matches(line)
                .TakeWhile(match => !match.Value.StartsWith('#'))
                .Select(match =>
                    match.Groups["quoted"] is { Success: true } quoted
                        ? new Word(Regex.Replace(quoted.Value, @"\\(.)", "$1"), IsQuoted: true)
                        : new Word(match.Value, IsQuoted: false)
                ),
        ];
        if (words.Length == 0)
            return null;
        foreach (var form in StepForm.All)
            if (form.Match(words) is { } arguments)
                return new(File, number, line, form, arguments);

        var usages = StepForm.All.Select(form => form.Usage).ToList();
        var near = usages.FindAll(usage => usage.Split(' ')[0] == words[0].Text);
        throw new JourneyException(
            $"{File}:{number}: {line}\nThis is not a step. Write one of: {string.Join(", ", near.Count > 0 ? near : usages)}."
        );
    }
}
