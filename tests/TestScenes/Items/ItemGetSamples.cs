using Quillane.Client.Core;
using Quillane.Client.Items;
using QuillaneGames.DataSet;

namespace Quillane.TestScenes;

/// <summary>
/// "ItemGetSamples" announces a row of the item table, then, from its OK, an item given by its icon and texts, then a
/// special stigma of an exchange: the three looks of the item-get popups, one after another.
/// </summary>
sealed class ItemGetSamples : GameArea
{
    public override void Register() =>
        SceneCatalogue.Register(nameof(ItemGetSamples), () => new SceneObject("Samples").Add<Starter>().Object);

    sealed class Starter : Script
    {
        protected override void OnFirstFrame() =>
            CommonItemGetPopupScene.Display(
                1001,
                "Gold from the daily draw.",
                () =>
                {
                    (CommonItemGetPopupScene.ItemIcon, CommonItemGetPopupScene.Grade) = (
                        "sword_3@ui_equipment_icon@equipment_bg_3",
                        3
                    );
                    (CommonItemGetPopupScene.ItemName, CommonItemGetPopupScene.ItemDesc) = (
                        "Focus Sabre",
                        "A blade of the Focus set."
                    );
                    CommonItemGetPopupScene.Display(
                        "Sent to your equipment.",
                        () =>
                            ExchangeItemGetPopupScene.Display(
                                new StigmaInformation(
                                    new Quillane.Client.Net.StigmaPacket
                                    {
                                        StigmaUId = 1,
                                        MainOptionId = 121,
                                        DatasetId = DataStorage.All<StigmaData>()[0].ID,
                                        ColorType = 2,
                                    }
                                ),
                                isSpecial: true,
                                null
                            )
                    );
                }
            );
    }
}
