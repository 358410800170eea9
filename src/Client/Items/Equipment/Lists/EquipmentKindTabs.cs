using Quillane.Client.Core;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Items;

/// <summary>The four kind tabs that the equipment list's panels carry, each with its kind's icon.</summary>
public static class EquipmentKindTabs
{
    public const float Height = Space.Target + 8;

    static readonly (string Name, string Text, string Icon)[] s_Kinds =
    [
        ("WeaponTab", "ui_equipment_20", "sword_1@ui_equipment_icon"),
        ("ArmorTab", "ui_equipment_21", "armor_1@ui_equipment_icon"),
        ("NecklaceTab", "ui_equipment_22", "necklace_1@ui_equipment_icon"),
        ("RingTab", "ui_equipment_23", "ring_1@ui_equipment_icon"),
    ];

    /// <summary>The screen shows one mark at a time; the actions are the screen's weapon to ring taps.</summary>
    public static StackLayout Make(Action?[] onTaps, out SceneObject[] marks)
    {
        var found = new SceneObject[s_Kinds.Length];
        var tabs = Repeat(
            s_Kinds.Length,
            i =>
            {
                var (name, text, icon) = s_Kinds[i];
                var button = TabButton(name, text, onTaps[i], out found[i]);
                button
                    .Object.GetInChildren<StackLayout>()
                    ?.Holding(Icon("", 36).Do(sprite => sprite.ChangeSprite(icon)));
                return button;
            }
        );
        marks = found;
        return Row(Space.Tiny, tabs).On("ui_well").Pad(Space.Tiny).Fill().Named("KindTabs");
    }
}
