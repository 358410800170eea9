/*
 * Shows an item's grade-up in two stages, the old grade first and the new one after it. Show
 * leaves the item in a static field, which OnStart and OnFinishedOriginGrade read back, so the
 * field must be set before the scene is shown. With no item, both do nothing of their own.
 */
using Quillane.Client.Characters;
using Quillane.Client.Core;

namespace Quillane.Client.Items;

/// <summary>The presentation of an item's new grade: the old stars, then the new one lighting up.</summary>
public sealed partial class EquipmentGrowIllustScene : GrowIllustScene
{
    public const string DirectionSceneName = "EquipmentGrowDirection";

    public static EquipmentInformation? EquipmentData;

    static EquipmentGrowIllustScene() => Runtime.Defaults(() => EquipmentData = null);

    /// <summary>The item as it is after the grade-up.</summary>
    public static void Show(EquipmentInformation equipmentData, Action? onCloseAction)
    {
        SceneName = DirectionSceneName;
        EquipmentData = equipmentData;
        // A null action leaves the earlier m_CloseAction in place.
        if (onCloseAction is not null)
            m_CloseAction = onCloseAction;
        ShowDisplaying(SceneName);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (EquipmentData is not { } item)
            return;
        m_EquipmentCard.UpdateEquipmentInformation(item);
        m_EquipmentCard.IllustMode();
        m_NameText.Text = item.Name;
        m_StepActions.Add(() => m_Steps[0].Deactivate());
        // The item already has its new grade: at grade 4 this shows 3, and OnFinishedOriginGrade
        // then shows 4.
        m_StepActions.Add(() => DisplayGrade(item.Grade - 1));
    }

    public override void OnFinishedOriginGrade()
    {
        if (EquipmentData is { } item)
            DisplayNewGrade(item.Grade);
    }
}
