using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;

namespace Quillane.TestScenes;

/// <summary>A screen whose buttons present draws of heroines, as the mailbox and the events hand them over.</summary>
public sealed class GachaSamples : GameArea
{
    static readonly int[] s_Heroines = [10011, 10021, 10031, 10041, 10051, 10061, 10071, 10081, 10091, 10101];

    public override void Register() => Layouts.Register<HomeScene>("GachaSamples");

    sealed class HomeScene : CommonScene, ILayout
    {
        public void Layout() =>
            ScreenFrame(
                this,
                "Draws",
                null,
                PrimaryButton("MultiHigh", "Ten capsules", () => Present(eGachaType.MultiHighCharacter, 10)),
                SecondaryButton("MultiNormal", "Three by mail", () => Present(eGachaType.MultiNormalCharacter, 3))
            );

        static void Present(eGachaType type, int count) =>
            GachaManager.DirectionCharacter(
                type,
                type == eGachaType.MultiHighCharacter ? eGachaEntryType.Event : eGachaEntryType.Mail,
                [.. s_Heroines.Take(count).Select((id, i) => new CharacterInformation(id, 3 + i % 3, 1))],
                null
            );
    }
}
