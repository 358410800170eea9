/*
 * Checks when the object pools reuse, recreate or destroy instances, and how the illustration pool
 * counts the dialogue lines that still need a picture. The constructor registers templates for
 * paths under "Test/", so Acquire can build objects without real assets. The pools are static and
 * shared, so each test works on instances that it acquired itself.
 */
using Quillane.Client.Stages;

namespace Quillane.Client.Tests.Core;

public sealed class PoolTests : GameTest
{
    /// <summary>
    /// Cuts off the five characters of "Test/", so "Test/unit" gives an object named "unit". Other
    /// paths get null.
    /// </summary>
    public PoolTests() => Templates.RegisterFamily(path => path.StartsWith("Test/") ? new(path[5..]) : null);

    [Fact]
    public void A_multiple_pool_reuses_only_what_rests()
    {
        var pool = ObjectPoolHouse.Models;
        var (first, second) = (pool.Acquire("Test/unit")!, pool.Acquire("Test/unit")!);
        Assert.NotSame(first, second);

        pool.Restore(first);

        Assert.Equal((false, true), (first.Active, second.Active));
        Assert.Same(first, pool.Acquire("Test/unit"));
        Assert.True(first.Active);
    }

    [Fact]
    public void Restoring_an_instance_leaves_those_with_similar_paths_in_use()
    {
        var pool = ObjectPoolHouse.Bodies;
        // "Test/body1" is also the beginning of "Test/body10", so a pool that compared paths by
        // prefix would put both to rest.
        var (one, ten) = (pool.Acquire("Test/body1")!, pool.Acquire("Test/body10")!);

        pool.Restore(one);

        Assert.Equal((false, true), (one.Active, ten.Active));
    }

    [Fact]
    public void An_instance_that_went_with_its_scene_is_made_again()
    {
        var first = ObjectPoolHouse.Bodies.Acquire("Test/body")!;
        // The parent belongs to the current scene, so opening another one destroys the instance
        // while the pool may still know it.
        first.SetParent(SceneObject.Create("Holder"));
        Open(FirstScreen);

        Assert.True(first.IsDestroyed);
        Assert.True(ObjectPoolHouse.Bodies.Acquire("Test/body").Exists());
    }

    [Fact]
    public void Release_destroys_the_oldest_and_forgets_the_template_with_the_last_except_in_the_lobby()
    {
        foreach (
            var (pool, keepsTemplate) in new[] { (ObjectPoolHouse.Models, false), (ObjectPoolHouse.LobbyModels, true) }
        )
        {
            var (first, second) = (pool.Acquire("Test/unit")!, pool.Acquire("Test/unit")!);
            pool.Release("Test/unit");
            // The destruction is checked only after a frame has passed. The older instance must be
            // gone while the younger one and the template remain.
            Host.Step();
            Assert.Equal(
                (true, false, true),
                (first.IsDestroyed, second.IsDestroyed, pool.CacheStorage.HasCache("Test/unit"))
            );

            // This releases the last instance. Models then drops the template, while LobbyModels
            // keeps it.
            pool.Release("Test/unit");
            Assert.Equal(keepsTemplate, pool.CacheStorage.HasCache("Test/unit"));
        }
    }

    [Fact]
    public void A_dialogue_keeps_each_illustration_until_its_last_line()
    {
        // Battle dialogue lines are looked up in the table of the mode being played, which other tests change.
        BattleFormationScene.SceneType = eBattleFormationSceneType.MainStory;
        // Builds four lines with ids 1 to 4, each pointing to the next. The last points to 5,
        // which has no row, and so ends the chain.
        DataStorage.Store.Set([
            .. "PQPR".Select(
                (name, i) =>
                    new DialogueData
                    {
                        ID = i + 1,
                        NextId = i + 2,
                        IllustResource = $"Test/{name}",
                    }
            ),
        ]);
        var pool = ObjectPoolSpine.Instance;
        pool.CachingDialog(1);

        // P appears in two lines, Q and R in one each, so Q and, with Q excluded, R are found
        // ahead of P.
        Assert.Equal("Test/Q", pool.FindKeyByRefCount(exclude: ""));
        Assert.Equal("Test/R", pool.FindKeyByRefCount(exclude: "Test/Q"));
        pool.RefCount("Test/P");
        pool.RefCount("Test/Q");
        // One of P's two lines and Q's only line are now used up, so Q alone is due for release.
        // It is reported once, and the next call finds nothing.
        Assert.Equal(["Test/Q"], pool.RefVerify());
        Assert.Empty(pool.RefVerify());
    }
}
