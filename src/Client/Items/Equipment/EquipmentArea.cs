/*
 * Registers the equipment list and its popups with Layouts, tying each scene name to the class
 * that builds it. Register has to run before one of these names is opened.
 */
using Quillane.Client.Core;
using Quillane.Client.Theme;

namespace Quillane.Client.Items;

/// <summary>The equipment list and the popups of its items.</summary>
public sealed class EquipmentArea : GameArea
{
    public override void Register()
    {
        Layouts.Register<EquipmentListScene>(EquipmentListScene.SceneName);
        // The list is registered here with scene parameters as well as a layout; the popups get a
        // layout alone.
        SceneLoader.SceneParams[EquipmentListScene.SceneName] = EquipmentListScene.Info;
        Layouts.Register<EquipmentPopupScene>(EquipmentPopupScene.DefaultSceneName);
        Layouts.Register<EquipmentDetailPopupScene>("EquipmentDetailPopup");
        Layouts.Register<EquipmentExclusiveDetailPopupScene>("EquipmentExclusiveDetailPopup");
        Layouts.Register<EquipmentSetDetailPopupScene>("EquipmentSetDetailPopup");
        // One class serves two names here, as do the set info and acquisition popups below.
        // Callers may use either name, so both entries must stay.
        Layouts.Register<EquipmentChangeDetailPopupScene>("EquipmentListChangeDetailPopupScene");
        Layouts.Register<EquipmentChangeDetailPopupScene>("EquipmentChangeDetailPopupScene");
        // Despite a name close to the one above, this scene is built by the mount character popup
        // class.
        Layouts.Register<EquipmentMountCharacterDetailPopupScene>("EquipmentListChangeDetailNoTopLinePopupScene");
        Layouts.Register<EquipmentGrowIllustScene>(EquipmentGrowIllustScene.DirectionSceneName);
        Layouts.Register<EquipmentExclusiveCharacterInfoPopupScene>(
            EquipmentExclusiveCharacterInfoPopupScene.SceneName
        );
        Layouts.Register<EquipmentSetInfoPopupScene>("EquipmentSetInfoPopup");
        Layouts.Register<EquipmentSetInfoPopupScene>("EquipmentSetInfoPopupScene");
        Layouts.Register<EquipmentPlaceShortCutPopupScene>("EquipmentAcquisitionPopupScene");
        Layouts.Register<EquipmentPlaceShortCutPopupScene>("EquipmentListAcquisitionPopupScene");
    }
}
