/*
 * Checks the heroine model shown in the lobby: the costume and size she gets, the motion that
 * answers a body touch, and the counting of head touches towards a big reaction or a broken
 * costume. Heroine takes the model from the pool, fills it in and returns it ready. The tests then
 * call the head and body interactors directly and read the results from the animator's parameters,
 * the interaction lock and the body part she wears. Love levels live in a static table, so the
 * test that sets one also removes it.
 */
using Quillane.Client.Battle;
using Quillane.Client.Lobby;
using Quillane.Client.Net;
using Quillane.Client.Story;
using Quillane.Engine.Rendering;

namespace Quillane.Client.Tests.Lobby;

public sealed class LobbyPlayerTests : GameTest
{
    const int Corvanthea = 10011;

    static Scene Screen => SceneDirector.FindScene(FirstScreen)!;

    /// <summary>
    /// CharacterInfo is set before InitData so that the grade is already known when the model is
    /// set up; the two steps let the set-up take effect before a test looks at it.
    /// </summary>
    LobbyPlayer Heroine(int grade = 3)
    {
        var model = ObjectPoolHouse.LobbyModels.Acquire("figures/corvanthea_lobby")!;
        model.MoveToScene(Screen);
        var player = model.Get<LobbyPlayer>()!;
        player.CharacterInfo = new CharacterPacket { DatasetId = Corvanthea, Grade = grade };
        player.InitData(Corvanthea, 0);
        Host.Step(2);
        return player;
    }

    static int AttractID => Corvanthea.FindCharacterData()!.AttractID;

    /// <summary>
    /// Grades 3, 5 and 6 lead to the first, second and third costume, while grade 7 returns to the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(3, "figures/corvanthea_cloth1")]
    [InlineData(5, "figures/corvanthea_cloth2")]
    [InlineData(6, "figures/corvanthea_cloth3")]
    [InlineData(7, "figures/corvanthea_cloth1")]
    public void She_wears_the_costume_of_her_grade_at_her_size(int grade, string costume)
    {
        var player = Heroine(grade);

        Assert.IsAssignableFrom<SkillCharacter>(player);
        Assert.Equal(costume.Split('/')[^1], player.Parts.FindParts(ePartsType.Body)!.PartsObject!.Name);
        Assert.NotEmpty(player.Parts.FindParts(ePartsType.Body)!.PartsObject!.GetAllInChildren<SkinnedMeshRenderer>());
        // ModelSize is a percentage: 100 gives a scale of 1 on all three axes.
        var size = Corvanthea.FindCharacterData()!.ModelSize * 0.01f;
        Assert.Equal(new Vector3(size), player.Animator!.Object.LocalScale);
    }

    /// <summary>
    /// The levels are the edges of each band of ten. The motion number is the first level of the
    /// band, so 11 and 20 both give 11, while level 10 gives 0 and leaves her at rest.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 11)]
    [InlineData(20, 11)]
    [InlineData(21, 21)]
    [InlineData(30, 21)]
    [InlineData(31, 31)]
    [InlineData(40, 31)]
    [InlineData(41, 41)]
    [InlineData(50, 41)]
    public void A_body_touch_asks_for_the_love_motion_of_her_band(int level, int expected)
    {
        // The entry must exist before the touch asks for it, and the finally block removes it so
        // that no other test finds this love level.
        LoveManager.LoveInfos[AttractID] = new LoveInfo(AttractID, 1, level, 0, 0, []);
        try
        {
            var player = Heroine();
            player.m_InteractorBody.InteractionBody();

            Assert.Equal(expected, player.Animator!.GetInteger(LobbyPlayer.AttractType));
            Assert.Equal(expected == 0, player.Animator.GetBool(LobbyPlayer.Rest));
        }
        finally
        {
            LoveManager.LoveInfos.Remove(AttractID);
        }
    }

    [Fact]
    public void Her_costume_breaks_within_the_touch_range_of_her_row()
    {
        var player = Heroine();
        var range = player.CharacterResourceData!.TouchMotion2;

        Assert.InRange(player.m_InteractorHead.CostumeMaxCount, range.Min(), range.Max());
    }

    [Fact]
    public void Every_fifth_head_touch_is_the_big_reaction_and_touches_during_its_lock_do_not_count()
    {
        var player = Heroine();
        var head = player.m_InteractorHead;
        // A costume break also locks interaction, so the limit is put far beyond the touches made
        // here.
        head.CostumeMaxCount = 1000;
        var touches = player.CharacterResourceData!.TouchMotion1;

        // Returns the reaction of each touch. The parameter is reset to 0 after each reading, so a
        // touch that is ignored shows as 0 and not as the value left by the one before.
        int[] Touch(int count) =>
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(_ =>
                    {
                        head.InteractionHead();
                        var type = player.Animator!.GetInteger(LobbyPlayer.DamageType);
                        player.Animator.SetInteger(LobbyPlayer.DamageType, 0);
                        return type;
                    }),
            ];

        Assert.Equal([.. Enumerable.Repeat(1, touches - 1), 2], Touch(touches));
        Assert.True(player.InteractionLock);
        // If these two locked touches counted, the big reaction would come two touches early in
        // the next round, and the last touch of that round would not give 2.
        Assert.Equal([0, 0], Touch(2));
        Host.Run(LobbyPlayerInteractor.InteractionLockTime + 0.1f);
        Assert.False(player.InteractionLock);
        Assert.Equal(2, Touch(touches)[^1]);
    }

    [Fact]
    public void The_costume_breaks_once_into_her_worn_model_with_its_effect()
    {
        // The crush effect's own clips may not be drawn yet; one that notes its firing stands in.
        var effectPath = DataStorage.Find<CharResourceData>(Corvanthea)!.CosCrushEffect;
        List<AnimationEventController?> fired = [];
        Templates.Register(
            effectPath,
            () => new SceneObject("costume_break").Add(new NotedClip { Fired = fired }).Object
        );
        var player = Heroine();
        var head = player.m_InteractorHead;
        head.CostumeMaxCount = 2;
        head.InteractionHead();
        Assert.False(player.NowOnRag);
        head.InteractionHead();

        Assert.True(player.NowOnRag);
        Assert.True(player.InteractionLock);
        var body = player.Parts.FindParts(ePartsType.Body)!.PartsObject!;
        Assert.Equal("corvanthea_worn", body.Name);
        // Finding exactly one of the two models shows that the whole costume was removed when the
        // worn one was put on.
        Assert.Single(
            player.Animator!.Object.Children,
            child => child.Name is "corvanthea_cloth1" or "corvanthea_worn"
        );
        Assert.Equal([player.AnimationEventController], fired);

        Host.Run(LobbyPlayerInteractor.InteractionLockTime + 0.1f);
        // Six touches are three times the limit of 2, yet the count stays at 0 and the body is the
        // same object: a broken costume does not break again.
        for (var i = 0; i < 6; i++)
            head.InteractionHead();
        Assert.Equal(0, head.CostumeCount);
        Assert.Same(body, player.Parts.FindParts(ePartsType.Body)!.PartsObject);
    }

    sealed class NotedClip : Component, IAnimationEvent
    {
        public List<AnimationEventController?> Fired = [];

        public AnimationEventController? Controller { private get; set; }

        public bool Runnable => true;

        public bool AutoDestroy => false;

        /// <summary>
        /// Notes the controller held at the moment of firing, so the list shows both how often the
        /// effect ran and for whom.
        /// </summary>
        public void Invoke() => Fired.Add(Controller);
    }
}
