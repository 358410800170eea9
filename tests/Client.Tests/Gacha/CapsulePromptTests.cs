/*
 * Opens the capsule intro with no drawn characters and requires its prompt to reach a contrast of
 * 4.5 against white overlaid by its ancestors' sprites.
 */
using Quillane.Client.Gacha;

namespace Quillane.Client.Tests.Gacha;

public sealed class CapsulePromptTests : GameTest
{
    [Fact]
    public void The_capsules_prompt_reads_clearly_over_the_flash_at_its_brightest()
    {
        GachaManager.CharacterInfos = [];
        SceneLoader.LoadLevel(GachaCharacterIntroSingle.SceneName);
        Settle();

        var prompt = SceneDirector.FindAll<Label>().Single(label => label.PlainText == "Tap to open");
        // The flash whitens all that lies under the prompt; only a backing of the prompt's own stands between them.
        var behind = Color.White;
        // Climbs from the nearest parent and stops at the first without a Sprite; an unnamed
        // sprite adds no colour.
        for (var holder = prompt.Object.Parent; holder?.Get<Sprite>() is { } backing; holder = holder.Parent)
            if (backing.SpriteName != "")
                behind = Over(backing.Color, behind);

        Assert.True(Contrast(prompt.Color, behind) >= 4.5f, $"{prompt.Color} on {behind}");
    }

    /// <summary>
    /// Black at alpha 0.6 over white gives 0.4 per channel, opaque.
    /// </summary>
    static Color Over(Color top, Color under) =>
        new(float.Lerp(under.R, top.R, top.A), float.Lerp(under.G, top.G, top.A), float.Lerp(under.B, top.B, top.A), 1);
}
