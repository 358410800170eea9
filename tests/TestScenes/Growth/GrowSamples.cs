/*
 * Registers one screen with two buttons, each opening a growth scene with fixed sample characters.
 * Both scenes are given a callback that writes to the status label when they are done, so the
 * label shows that control came back.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.TestScenes;

/// <summary>A screen whose buttons open the grade-up cut-in and the growth result of a heroine.</summary>
public sealed class GrowSamples : GameArea
{
    public override void Register() => Layouts.Register<HomeScene>("GrowSamples");

    sealed class HomeScene : CommonScene, ILayout
    {
        Label m_Status = null!;

        public void Layout() =>
            ScreenFrame(
                this,
                "Growth",
                null,
                PrimaryButton("CutIn", "Grade up", ShowCutIn),
                SecondaryButton("Result", "Result", ShowResult),
                m_Status = Body("Ready").Verbatim()
            );

        void ShowCutIn() =>
            CharacterGrowIllustScene.Show(
                new CharacterInformation(10041, 4, 30),
                () => m_Status.Text = "Cut-in closed"
            );

        void ShowResult()
        {
            // The callback is a static member, not an argument of Display, so it is set before the
            // popup opens.
            GrowResultPopupScene.OnClickOK = () => m_Status.Text = "Result closed";
            // The two entries share the id 10041 and differ only in the last number, 1 against 20.
            GrowResultPopupScene.Display(
                "Level up!",
                "Rosavelle grew stronger.",
                [new CharacterInformation(10041, 3, 1), new CharacterInformation(10041, 3, 20)],
                eUpgradeGrowType.LevelUp
            );
        }
    }
}
