using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Items;
using Quillane.Client.Net;

namespace Quillane.TestScenes;

/// <summary>
/// "LegacyStigmaEntry" opens the stigma information popup in its change mode, for the first free stigma and the first
/// heroine of its colour: the one road to the older stigma screen, which no screen of the game takes.
/// </summary>
sealed class LegacyStigmaEntry : GameArea
{
    public override void Register() =>
        SceneCatalogue.Register(nameof(LegacyStigmaEntry), () => new SceneObject("Entry").Add<Starter>().Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame() =>
            Networker.Do.ListupCharacter((ok, _) => Networker.Do.ListupStigma((listed, _) => Open()));

        static void Open()
        {
            var heroines = Networker
                .Data.FindOrEmpty(DataKeys.Characters)
                .Select(packet => new CharacterInformation(packet));
            foreach (var packet in Networker.Data.FindOrEmpty(DataKeys.Stigmas).Where(packet => packet.PlayerUId == 0))
            {
                if (
                    heroines.FirstOrDefault(heroine => heroine.ColorType == packet.ColorType && heroine.Grade >= 4)
                    is not { } owner
                )
                    continue;
                StigmaInformationPopupScene.Display(
                    new StigmaInformation(packet, owner),
                    eStigmaInformationType.Change
                );
                return;
            }
        }
    }
}
