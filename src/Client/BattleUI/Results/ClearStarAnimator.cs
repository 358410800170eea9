using Quillane.Client.Core;

namespace Quillane.Client.BattleUI;

/// <summary>The stars of a cleared stage, lit one by one by the events of the star animation.</summary>
public sealed class ClearStarAnimator : MonoBase
{
    public SceneObject StarOne = null!;
    public SceneObject StarTwo = null!;
    public SceneObject StarThree = null!;

    public void DisplayStarOne() => Light(StarOne);

    public void DisplayStarTwo() => Light(StarTwo);

    public void DisplayStarThree() => Light(StarThree);

    /// <summary>A story-button battle shows that the story was played, in place of the stars.</summary>
    public void ShowStory()
    {
        Object.FindInTree("Stars").Deactivate();
        if (Object.FindInTree("StoryMark") is { } mark)
        {
            mark.Activate();
            mark.ResetTweenAndPlay();
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        StarOne.Deactivate();
        StarTwo.Deactivate();
        StarThree.Deactivate();
    }

    static void Light(SceneObject star)
    {
        star.Activate();
        star.ResetTweenAndPlay();
        Resources.Find<Sound>("Sounds/ui_star").PlaySound();
    }
}
