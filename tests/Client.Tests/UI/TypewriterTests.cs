/*
 * Tests the typewriter effect, which reveals a label's text letter by letter and sends marker
 * payloads to named methods on the way. The constructor builds a label on a screen, a listener and
 * one marker type, then ends the reveal that starts by itself. Start puts in a text and restarts
 * the effect. Tests then either measure the time until it goes inactive or compare the label, the
 * payloads heard and the finish count.
 */
namespace Quillane.Client.Tests.UI;

public sealed class TypewriterTests : GameTest
{
    readonly Label _label;
    readonly TypewriterEffectEvent _effect;
    readonly Listener _listener;
    readonly List<string> _shown = [];
    int _finished;

    public TypewriterTests()
    {
        var line = new SceneObject("Line");
        _label = line.Add<Label>();
        var screen = new SceneObject("Screen", line);
        WidgetRoot.Create(screen);
        screen.Spawn();
        _listener = SceneObject.Create("Listener").Add<Listener>();
        _effect = _label.Object.Add<TypewriterEffectEvent>();
        Host.Step();
        _effect.OnFinished.Add(() => _finished++);
        // The payload goes to two targets. The label is not a script, so its entry leads to the
        // log message that the marker test expects, and the listener must still be reached.
        _effect.EventTypes.Add(
            new()
            {
                Simbol = "snd",
                EventAction =
                [
                    new() { Target = _listener, MethodName = "Hear" },
                    new() { Target = _label, MethodName = "Hear" },
                ],
            }
        );
        // It starts out running, on an empty label.
        _effect.Finish();
        // Finishing the empty reveal raised the count, so it starts again from zero for the tests.
        _finished = 0;
    }

    /// <summary>
    /// The first letter costs no time: ten letters at 20 a second take 9 * 0.05 = 0.45 seconds. A
    /// speed of zero or less acts as one letter a second, so two letters take 1.
    /// </summary>
    [Theory]
    [InlineData(20, "abcdefghij", 0.45f)]
    [InlineData(0, "ab", 1)]
    [InlineData(-5, "ab", 1)]
    public void One_letter_shows_at_once_and_the_rest_follow_at_the_set_speed(int perSecond, string text, float seconds)
    {
        _effect.CharsPerSecond = perSecond;
        Start(text);
        Assert.Equal(text[..1], _label.Text);

        var took = Clock.RealTime;
        Host.RunUntil(() => !_effect.IsActive);
        Assert.InRange(Clock.RealTime - took, seconds - 0.04f, seconds + 0.04f);
        Assert.Equal((text, 1), (_label.Text, _finished));
    }

    /// <summary>
    /// "Go. Now" has 6 steps of 0.1 plus the pause of 0.5, so 1.1 seconds. The period in "1.5 m"
    /// has no space after it and brings no pause.
    /// </summary>
    [Theory]
    [InlineData("Go. Now", 0.5f, 0)]
    [InlineData("Go! Now", 0.5f, 0)]
    [InlineData("1.5 m", 0, 0)]
    [InlineData("a\nb", 0, 0.5f)]
    public void A_sentence_end_or_a_line_feed_pauses_longer(string text, float afterPeriod, float afterLineFeed)
    {
        _effect.CharsPerSecond = 10;
        (_effect.m_DelayOnPeriod, _effect.m_DelayOnNewLine) = (0.5f, 0.5f);
        Start(text);

        var took = Clock.RealTime;
        Host.RunUntil(() => !_effect.IsActive);
        var expected = (text.Length - 1) * 0.1f + afterPeriod + afterLineFeed;
        Assert.InRange(Clock.RealTime - took, expected - 0.04f, expected + 0.04f);
    }

    [Fact]
    public void A_marker_sends_its_payload_once_as_the_reveal_reaches_it_and_never_shows()
    {
        // The same marker with the same payload stands twice in this line, yet it is heard once
        // and the bad target is logged once.
        Start("Open[snd]door[-] now[snd]door[-]!");

        Host.RunUntil(() => !_effect.IsActive);

        Assert.Equal(["door"], _listener.Heard);
        Assert.Equal("Open now!", _label.Text);
        Assert.DoesNotContain(_shown, text => text.Contains("snd") || text.Contains("door"));
        Assert.Single(Logged, line => line.Contains("is not a behaviour component"));
    }

    [Fact]
    public void Finishing_early_drops_the_markers_ahead_unsent_and_a_reset_ends_the_running_reveal()
    {
        Start("Knock twice at the [snd]bell[-]gate");
        _effect.Finish();
        Assert.Equal(("Knock twice at the gate", 1, false), (_label.Text, _finished, _effect.IsActive));
        Assert.Empty(_listener.Heard);

        Start("A longer line");
        // Restarting during a reveal ends that one and counts as a finish, so the count goes from
        // 1 to 2 while the new text is still running.
        Start("Another");
        Assert.Equal(2, _finished);
    }

    [Fact]
    public void A_marker_after_colour_markup_is_passed_over_but_the_colour_is_revealed_whole()
    {
        Start("[38D6FF]Hi[-] [snd]x[-]there");
        Host.RunUntil(() => !_effect.IsActive);

        Assert.Equal(["x"], _listener.Heard);
        Assert.Equal("[38D6FF]Hi[-] there", _label.Text);
        // A text cut inside the colour tag would show a loose bracket.
        Assert.DoesNotContain(_shown, text => text.EndsWith('['));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void Keeping_the_full_size_writes_the_rest_transparent(float fadeIn)
    {
        (_effect.m_KeepFullDimensions, _effect.FadeInTime) = (true, fadeIn);
        Start("Hold the line");
        Host.Step(3);

        // The unrevealed rest is already in the label behind a transparency tag, so stripping the
        // markup gives the full sentence from the start. The tag must be gone at the end.
        Assert.Equal("Hold the line", Markup.Strip(_label.Text));
        Assert.Contains("[00]", _label.Text);
        Host.RunUntil(() => !_effect.IsActive);
        Assert.Equal("Hold the line", _label.Text);
    }

    /// <summary>
    /// The text has to be set before the reset, which reads it from the label and leaves the first
    /// letter there. Notes the label right after the reset and again one step later, and fails if
    /// either logged an error.
    /// </summary>
    void Start(string text)
    {
        _label.Text = text;
        _effect.ResetToBeginning();
        _shown.Add(_label.Text);
        Host.Step();
        _shown.Add(_label.Text);
        Assert.Empty(TakeErrors());
    }

    sealed class Listener : Script
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Called by its name through MethodName, so renaming it breaks the marker tests without a
        /// compile error.
        /// </summary>
        void Hear(string payload) => Heard.Add(payload);
    }
}
