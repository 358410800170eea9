/*
 * Layout builds the popup and fills the camera and label fields that OnFirstFrame then uses, so it
 * has to run first. Later, Claim and the frame's own close all end in Close, which unloads the
 * scene by its name.
 */
namespace Quillane.TestScenes.Gallery;

/// <summary>A reward popup over the gallery.</summary>
public sealed class GalleryPopup : Component, ILayout
{
    public const string SceneName = "GalleryPopup";

    EventCamera _camera = null!;
    Label _gold = null!;

    /// <summary>
    /// The cards show grades 2, 3 and 4 and pop in one after another, at 0.1, 0.18 and 0.26.
    /// </summary>
    public void Layout() =>
        PopupFrame(
                this,
                out _camera,
                "Mission complete",
                Body(
                    "The harbour is safe again. Take these [FFC83D]supplies[-] back to the academy before the next wave.",
                    wrap: true
                ),
                Well(Row(Repeat(3, i => GalleryScene.ItemCard(i + 2).PopIn(delay: 0.1f + i * 0.08f, from: 0)))),
                StatRow("Gold earned", _gold = Number().Tint(Palette.Gold)),
                Footer(SecondaryButton("LaterButton", "Later", Close), PrimaryButton("ClaimButton", "Claim", Close))
            )
            .WithClose(Close);

    protected override void OnFirstFrame()
    {
        _camera.Camera.Depth += ScreenCameraDepth;
        Object.Position += Vector3.Up * 1000;
        _gold.CountUp(0, 12_500);
    }

    void Close() => SceneDirector.Unload(SceneName);
}
