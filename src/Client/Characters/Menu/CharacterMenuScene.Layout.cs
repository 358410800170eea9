/*
 * Builds the character menu's screen as one nested expression of Kit calls. Layout hands
 * ScreenFrame the back handler and three headed sections: heroines, limiter and gear. Entry makes
 * the wide buttons and Tile the paired ones, and both wrap their content in Pressable with one of
 * the scene's click handlers, so a press leads straight to a request or a notice. The back key's
 * binding comes out at the end of the chain and is kept in a field.
 */
using Quillane.Client.Lobby;
using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.Characters;

public partial class CharacterMenuScene : ILayout
{
    /// <summary>
    /// A new entry needs an object name, an icon, a title, a hint if it is an Entry, and the
    /// handler. Equipment and stigma each use a Row of two Tiles, and the tiles of a pair share one
    /// icon, so only their titles tell them apart.
    /// </summary>
    public void Layout()
    {
        // The handlers are passed as methods, not called, so building the screen does not itself
        // send their requests or load their scenes. OnBack goes in as an argument of the frame,
        // apart from the entries.
        ScreenFrame(
                this,
                "ui_character_menu",
                OnBack,
                Section("ui_character_menu_heroines"),
                Entry(
                    "CharacterListButton",
                    "menu_heroines",
                    "character_list",
                    "ui_character_menu_list_hint",
                    OnClickCharacterList
                ),
                Entry(
                    "CharacterUpgradeButton",
                    "menu_formation",
                    "ui_character_menu_upgrade",
                    "ui_character_menu_upgrade_hint",
                    OnClickCharacterUpgrade
                ),
                Entry(
                    "CharacterCollectionButton",
                    "menu_collection",
                    "ui_character_menu_collection",
                    "ui_character_menu_collection_hint",
                    OnClickCharacterCollection
                ),
                Section("ui_character_menu_limiter"),
                Entry(
                    "LimiterManagementButton",
                    "menu_limiter",
                    "ui_character_menu_limiter_manage",
                    "ui_character_menu_limiter_hint",
                    OnClickLimiterManagement
                ),
                Section("ui_character_menu_gear"),
                Row(
                        Space.Small,
                        Tile(
                            "EquipmentListButton",
                            "menu_equipment",
                            "ui_character_menu_equipment",
                            OnClickEquipmentList
                        ),
                        Tile(
                            "EquipmentUpgradeButton",
                            "menu_equipment",
                            "ui_character_menu_equipment_upgrade",
                            OnClickEquipmentUpgrade
                        )
                    )
                    .Fill(),
                Row(
                        Space.Small,
                        Tile("StigmaListButton", "menu_stigma", "ui_character_menu_stigma", OnClickStigmaList),
                        Tile(
                            "StigmaUpgradeButton",
                            "menu_stigma",
                            "ui_character_menu_stigma_upgrade",
                            OnClickStigmaUpgrade
                        )
                    )
                    .Fill()
            )
            .WithResourceBar()
            .WithBackKey(out var backKey);
        // WithBackKey hands the binding over through its out parameter at the end of the chain, so
        // code that needs the one made here must run after Layout.
        m_CloseSceneKeyBinding = backKey;
    }

    /// <summary>A wide entry: its icon, its name and a line on what lies behind it.</summary>
    static Button Entry(string name, string icon, string title, string hint, Action onClick) =>
        Pressable(
            name,
            Row(
                    Space.Medium,
                    Icon(icon, 72),
                    Lines(Heading(title), Caption(hint).Wrapped(2)).Fill(),
                    Icon("glyph_right", 32).Tint(Palette.Accent)
                )
                .On("ui_panel")
                .Pad(Space.Medium, Space.Small)
                .Fill()
                .Height(112),
            onClick
        );

    /// <summary>One of two entries side by side.</summary>
    static Button Tile(string name, string icon, string title, Action onClick) =>
        Pressable(
                name,
                Row(Space.Small, Icon(icon, 56), Body(title).Bold().Fill())
                    .On("ui_panel")
                    .Pad(Space.Medium, Space.Small)
                    .Fill()
                    .Height(96),
                onClick
            )
            .Fill();
}
