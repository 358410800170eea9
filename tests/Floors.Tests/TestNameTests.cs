using System.Text.RegularExpressions;

namespace Quillane.Floors.Tests;

/// <summary>
/// Holds every test of the suite to one style of name, a sentence that says the behaviour it protects: words joined
/// by '_', the first capitalised and the others in small letters but for a word written in capitals (OK, AM, F1).
/// </summary>
public sealed class TestNameTests
{
    static readonly Regex s_TestAttribute = new(@"^\s*\[(Fact|Theory)\b");
    static readonly Regex s_Method = new(
        @"^\s*public\s+(?:static\s+)?(?:async\s+)?(?:void|Task|ValueTask)\s+(\w+)\s*\("
    );
    static readonly Regex s_Sentence = new(@"^(?:[A-Z][a-z0-9]*|[A-Z][A-Z0-9]+)(?:_(?:[a-z0-9]+|[A-Z][A-Z0-9]*))+$");

    [Theory]
    [InlineData("A_won_stage_opens_the_next_one", true)]
    [InlineData("The_season_end_says_AM_or_PM_by_its_hour", true)]
    [InlineData("F1_shows_the_figures", true)]
    [InlineData("OK_keeps_the_choice", true)]
    [InlineData("Status_407_bypasses_the_callback", true)]
    [InlineData("AWonStageOpensTheNextOne", false)]
    [InlineData("A_Won_Stage_Opens", false)]
    [InlineData("a_won_stage_opens", false)]
    [InlineData("Opens", false)]
    [InlineData("A__won_stage", false)]
    public void A_test_name_is_a_sentence_of_words_joined_by_underscores(string name, bool inStyle) =>
        Assert.Equal(inStyle, s_Sentence.IsMatch(name));

    [Fact]
    public void Every_test_of_the_suite_is_named_as_a_sentence()
    {
        var tests = Path.Combine(FloorTests.RepositoryRoot(), "tests");
        List<string> found = [];
        List<string> outOfStyle = [];
        foreach (var file in Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(tests, file).Replace('\\', '/');
            if (relative.Split('/').Any(folder => folder is "bin" or "obj"))
                continue;
            foreach (var name in TestMethods(File.ReadAllLines(file)))
            {
                found.Add(name);
                if (!s_Sentence.IsMatch(name))
                    outOfStyle.Add($"{relative}: {name}");
            }
        }
        Assert.Contains(nameof(Every_test_of_the_suite_is_named_as_a_sentence), found);
        Assert.True(
            outOfStyle.Count == 0,
            "Name each test as a sentence of words joined by '_' (A_won_stage_opens_the_next_one):\n"
                + string.Join("\n", outOfStyle)
        );
    }

    /// <summary>The name of the method under each test attribute, found within the attributes that follow it.</summary>
    static IEnumerable<string> TestMethods(string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            if (!s_TestAttribute.IsMatch(lines[i]))
                continue;
            for (var j = i + 1; j < Math.Min(lines.Length, i + 60); j++)
                if (s_Method.Match(lines[j]) is { Success: true } method)
                {
                    yield return method.Groups[1].Value;
                    i = j;
                    break;
                }
        }
    }
}
