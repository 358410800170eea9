using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Tests.Characters;

public sealed class AwakeningNoteTests : GameTest
{
    /// <summary>
    /// What her details say of awakening: that she can only where play lets a heroine awaken, under the testers'
    /// switch; otherwise that she has not, or that she cannot, or the form she has awakened to.
    /// </summary>
    [Theory]
    [InlineData(10011, false, "Not awakened")]
    [InlineData(10011, true, "Can awaken")]
    [InlineData(10012, false, "Zedazar form 1")]
    [InlineData(10022, false, "Cannot awaken")]
    [InlineData(10022, true, "Cannot awaken")]
    public void Her_details_claim_an_awakening_only_where_play_allows_one(int heroine, bool open, string note)
    {
        Defines.OpenAllStage = open;
        var panel = Kit.Build<CharacterDetailStat>();
        panel.Object.SetParent(SceneObject.Create("Holder"));

        panel.DisplayAction(new CharacterInformation(heroine, 6, 1));

        var shown = panel.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).ToArray();
        Assert.Contains(note, shown);
        if (note != "Can awaken")
            Assert.DoesNotContain("Can awaken", shown);
    }
}
