/*
 * Checks small display pieces that share no state with each other: floating numbers, status icons,
 * an object pool, the combo presentation, the episode card and the atlas built at run time. The
 * widgets are built in code or copied from a template, spawned so that their start-up runs, and
 * then read through their label, active flag or tween. The pool and the atlas maker are called
 * directly, without a scene.
 */
using Quillane.Engine.Assets;
using Quillane.Engine.Rendering;
using Quillane.Engine.Tweens;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Tests.UI;

public sealed class HudAndDisplayerTests : GameTest
{
    [Theory]
    [InlineData(25, "+25")]
    [InlineData(1, "+1")]
    [InlineData(0, "0")]
    [InlineData(-7, "-7")]
    public void A_floating_number_starts_hidden_and_shows_a_gain_with_its_sign(int value, string shown)
    {
        var label = Body();
        var text = label.Object.Add<HUDText>();
        // Spawning is what hides the label, so the text, depth and active flag checked later come
        // from Show.
        label.Object.Spawn();
        Assert.False(label.Object.Active);

        text.Value = value;
        text.Depth = 12;
        text.Show();

        Assert.Equal((shown, 12, true), (label.Text, label.Depth, label.Object.Active));
        text.Hide();
        Assert.False(label.Object.Active);
    }

    [Fact]
    public void A_status_icon_shows_turns_left_and_nothing_for_none()
    {
        var turns = Caption();
        var icon = new SceneObject("Icon", turns.Object).Add(
            new HUDIcon { m_CoolTimeText = turns, m_IconSprite = Icon() }
        );
        icon.Object.Spawn();
        Assert.False(turns.Object.Active);

        icon.CoolTime = 3;
        Assert.Equal("3", turns.Text);
        // Zero empties the text but leaves the object active, unlike the state before the first
        // value was set.
        icon.CoolTime = 0;
        icon.SpriteName = "glyph_clock";
        Assert.Equal(("", true, "glyph_clock"), (turns.Text, turns.Object.Active, icon.m_IconSprite!.SpriteName));
    }

    [Fact]
    public void A_pool_grows_by_whole_batches_and_hands_back_what_came_last()
    {
        var made = 0;
        // With batches of two, the first pop makes 2, the second uses up the spare and the third
        // makes 2 more, so 4 are made for 3 pops and one stays in the pool.
        var pool = new SceneObjectPool<int>(2, () => ++made);
        pool.Pop();
        pool.Pop();
        pool.Pop();
        Assert.Equal(4, made);

        // The pool still holds a spare, so getting 40 back shows that the last item pushed is the
        // first one popped.
        pool.Push(40);
        Assert.Equal(40, pool.Pop());
        // A batch size of zero must still produce an item when the pool is empty.
        Assert.Equal(5, new SceneObjectPool<int>(0, () => 5).Pop());
    }

    [Fact]
    public void The_combo_presentation_holds_the_screen_until_it_is_hidden()
    {
        var presentation = SceneObject.Create("Vantorel").Add<VantorelDisplayer>();
        Assert.False(presentation.Object.Active);

        // Show is called twice and Hide once: the hold on the updater is not counted, so a single
        // Hide releases it.
        presentation.Show();
        presentation.Show();
        Assert.Equal((true, true), (SceneBase.Updater.HoldOn, VantorelDisplayer.Signning));
        presentation.Hide();
        Assert.Equal(
            (false, false, false),
            (SceneBase.Updater.HoldOn, VantorelDisplayer.Signning, presentation.Object.Active)
        );
    }

    [Fact]
    public void The_episode_card_ends_with_its_last_grouped_tween()
    {
        var card = Resources.Load<SceneObject>(EpisodeDisplayer.TemplatePath)!.CopyDetached();
        var episode = card.Get<EpisodeDisplayer>()!;
        // The card needs a widget root above it before it is spawned, and the title and number are
        // set after that.
        var screen = new SceneObject("Screen", card);
        WidgetRoot.Create(screen);
        screen.Spawn();
        episode.Title = "The Harbour Falls";
        episode.Number = string.Format("Episode.{0}", 3);

        var ended = false;
        // Subscribes before time runs, so that the end of the tween cannot be missed.
        episode.FinishTween!.Finished.Add(() => ended = true);
        Host.Run(1);
        Assert.Contains("The Harbour Falls", Texts);
        Assert.Contains("Episode.3", Texts);
        Assert.True(Host.RunUntil(() => ended, 5));

        // A tween in group 0 does not count as grouped, so a card with no other tween has no
        // finish tween.
        var plain = SceneObject.Create("Plain");
        plain.Add(new AlphaTween { Group = 0 });
        Assert.Null(plain.Add<EpisodeDisplayer>().FinishTween);
    }

    [Fact]
    public void Textures_loaded_one_by_one_become_sprites_of_one_atlas_apart()
    {
        Texture[] cards =
        [
            .. new[] { (40, 60), (64, 64), (10, 90) }.Select(
                (size, i) =>
                    new Texture(size.Item1, size.Item2, new Color32[size.Item1 * size.Item2]) { Name = $"card{i}" }
            ),
        ];
        SpriteAtlas? atlas = null;

        // The same atlas variable goes through three, two and again three textures. Each
        // successful update must leave exactly the sprites of the latest call, in the order given,
        // with none kept from before.
        Assert.True(RuntimeUIAtlasMaker.UpdateUIAtlas(ref atlas, cards));
        Assert.True(RuntimeUIAtlasMaker.UpdateUIAtlas(ref atlas, cards[..2]));
        Assert.Equal(["card0", "card1"], atlas!.Sprites.Select(sprite => sprite.Name));

        RuntimeUIAtlasMaker.UpdateUIAtlas(ref atlas, cards);
        var sprites = atlas!.Sprites;
        Assert.Equal(
            cards.Select(card => (card.Name, card.Width, card.Height)),
            sprites.Select(s => (s.Name, s.Width, s.Height))
        );
        // Compares every ordered pair of different sprites. They are apart if one ends at least
        // one pixel before the other starts on either axis: a 40 wide sprite at x 0 needs its
        // neighbour at x 41 or beyond, unless they are apart in y.
        foreach (var (a, b) in sprites.SelectMany(a => sprites.Where(b => a != b).Select(b => (a, b))))
            Assert.True(
                a.X + a.Width + 1 <= b.X
                    || b.X + b.Width + 1 <= a.X
                    || a.Y + a.Height + 1 <= b.Y
                    || b.Y + b.Height + 1 <= a.Y,
                $"{a.Name} and {b.Name} touch"
            );
        // A texture 5000 wide is refused with false and a logged error, not with an exception.
        Assert.False(RuntimeUIAtlasMaker.UpdateUIAtlas(ref atlas, [new Texture(5000, 10, new Color32[50000])]));
        Assert.NotEmpty(TakeErrors());
    }
}
