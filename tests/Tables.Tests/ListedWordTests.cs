using Quillane.Tables.Formulas;

namespace Quillane.Tables.Tests;

public class ListedWordTests
{
    /// <summary>
    /// The chat, the boards and the name card find a listed word one way: whatever the case of the text or of the
    /// list, so that a word listed in capitals bars it in small letters too. An empty bad word masks and bars nothing.
    /// </summary>
    [Theory]
    [InlineData("what a dud day", "what a **** day")]
    [InlineData("What A DUD Day", "What A **** Day")]
    [InlineData("duddud", "********")]
    [InlineData("a fine heroine", "a fine heroine")]
    public void A_listed_word_is_found_and_masked_whatever_the_case_of_the_text_or_of_the_list(
        string text,
        string masked
    )
    {
        string[] words = ["", "DuD"];
        Assert.Equal(masked != text, ListedWords.AnyIn(text, ListedWords.Bad(words)));
        Assert.Equal(masked, ListedWords.Masked(text, words));
    }

    /// <summary>Each word masks what the words before it left, in the order of the list, as a pattern of its own.</summary>
    [Fact]
    public void The_words_mask_in_their_order_each_as_a_pattern()
    {
        Assert.Equal("***** or *****", ListedWords.Masked("gosh or darn", ["g.sh", "darn"]));
        Assert.Equal("*********", ListedWords.Masked("DARN", ["d[a-z]rn"]));
    }

    /// <summary>
    /// A board and a name card find a listed word as it is written, whatever signs of a pattern it holds: a word that
    /// would be no pattern bars its own letters rather than failing the check, and a sign bars only itself.
    /// </summary>
    [Theory]
    [InlineData("I write C++ all day", true)]
    [InlineData("a (draft", true)]
    [InlineData("A.B. Team", true)]
    [InlineData("axb", false)]
    [InlineData("c and more", false)]
    public void A_board_or_a_name_finds_a_listed_word_as_it_is_written_whatever_signs_it_holds(
        string text,
        bool held
    ) => Assert.Equal(held, ListedWords.AnyIn(text, ["c++", "(d", "a.b"]));
}
