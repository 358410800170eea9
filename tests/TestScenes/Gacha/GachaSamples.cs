using Quillane.Client.Characters;
using Quillane.Client.Core;
using Quillane.Client.Gacha;
using Quillane.Client.Net;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// A screen whose buttons present draws of heroines, materials and stigmas as the mailbox and the events hand them
/// over, and the package offers as the lobby and a lost battle show them.
/// </summary>
public sealed class GachaSamples : GameArea
{
    static readonly int[] s_Heroines = [10011, 10021, 10031, 10041, 10051, 10061, 10071, 10081, 10091, 10101];

    /// <summary>A Battle Archive, a heroine, a Promotion Crest and a Limit Prism: a material of each kind beside her.</summary>
    static readonly int[] s_WithMaterials = [80031, 10011, 80041, 80051];

    public override void Register() => Layouts.Register<HomeScene>("GachaSamples");

    sealed class HomeScene : CommonScene, ILayout
    {
        public void Layout() =>
            ScreenFrame(
                this,
                "Draws",
                null,
                PrimaryButton("MultiHigh", "Ten capsules", () => Present(eGachaType.MultiHighCharacter, 10)),
                SecondaryButton("MultiNormal", "Three by mail", () => Present(eGachaType.MultiNormalCharacter, 3)),
                SecondaryButton("Materials", "Materials by mail", PresentMaterials),
                SecondaryButton("StigmaSingle", "One stigma", () => GachaStigma2D.Show(Stigmas(1)[0], null)),
                SecondaryButton("StigmaMulti", "Eleven stigmas", () => GachaStigma2DMulti.Show(Stigmas(11), null)),
                SecondaryButton("LobbyOffers", "Lobby offers", () => PackageOffers.ShowChain(this, null, null)),
                SecondaryButton("DefeatOffer", "Defeat offer", () => PackageShopMultiItemInducePopupScene.Show(-1))
            );

        static void Present(eGachaType type, int count) =>
            GachaManager.DirectionCharacter(
                type,
                type == eGachaType.MultiHighCharacter ? eGachaEntryType.Event : eGachaEntryType.Mail,
                [.. s_Heroines.Take(count).Select((id, i) => new CharacterInformation(id, 3 + i % 3, 1))],
                null
            );

        static void PresentMaterials() =>
            GachaManager.DirectionCharacter(
                eGachaType.MultiNormalCharacter,
                eGachaEntryType.Mail,
                [.. s_WithMaterials.Select(id => new CharacterInformation(id, id.FindCharacterData()?.Grade ?? 1, 1))],
                null
            );

        /// <summary>Stigmas as a mailed stigma summons brings them: the first rows of the table, with their main options.</summary>
        static StigmaPacket[] Stigmas(int count) =>
            [
                .. DataStorage
                    .All<StigmaData>()
                    .Take(count)
                    .Select(
                        (row, i) =>
                            new StigmaPacket
                            {
                                StigmaUId = (ulong)(i + 1),
                                DatasetId = row.ID,
                                MainOptionId =
                                    DataStorage
                                        .All<StigmaMainOptionData>(option => option.Group == row.MainRandomGroup)
                                        .FirstOrDefault()
                                        ?.ID
                                    ?? 0,
                                ColorType = 1 + i % 5,
                            }
                    ),
            ];
    }
}
