using Quillane.Client.Theme;
using static Quillane.Client.Theme.Kit;

namespace Quillane.Client.ArenaRaid;

/// <summary>
/// The world map of the shared bosses. Choosing a boss flies the map until the boss's point is in the middle, with the
/// helicopter facing the way; the circle marks the point once the map stops, and the signal text types out again.
/// </summary>
public sealed class RaidDovuCrashScrrenWorldMap : Script, ILayout
{
    const float MapWidth = 1280;
    const float MapHeight = 640;

    /// <summary>
    /// The eleven points, from the map picture's middle, y up; later points lie further east. They keep far enough from
    /// the picture's edges that the view never runs off it.
    /// </summary>
    static readonly Vector2[] PointPlaces =
    [
        new(-290, 60),
        new(-230, -90),
        new(-160, 130),
        new(-110, -20),
        new(-40, -130),
        new(20, 90),
        new(80, -40),
        new(140, 140),
        new(190, -110),
        new(250, 30),
        new(300, -60),
    ];

    public float m_MoveDuration = 1.0f;
    public Ease m_EaseType = Ease.InOutSine;
    SceneObject m_Center = null!;
    SceneObject m_Map = null!;
    SceneObject m_RootWait = null!;
    SceneObject m_RootMove = null!;
    SceneObject m_FXCircle = null!;
    RaidDovuCrashHelicopter m_Helicopter = null!;
    Typewriter m_TypeFX = null!;
    int m_PrevIndex;
    SceneObject m_RootPoints = null!;
    readonly List<SceneObject> m_MapPoints = [];
    bool m_CanMove = true;

    public bool CanMove => m_CanMove;
    public int PointCount => m_MapPoints.Count;
    public int PrevIndex => m_PrevIndex;
    public RaidDovuCrashHelicopter Helicopter => m_Helicopter;
    public SceneObject FXCircle => m_FXCircle;
    public SceneObject Map => m_Map;
    public IReadOnlyList<SceneObject> MapPoints => m_MapPoints;

    public void Layout()
    {
        m_Helicopter = Build<RaidDovuCrashHelicopter>();
        this.Holding(
            Clipped(
                    Solid(Color.Hex(0x0A1634)).Cover(),
                    Group(
                            Art("RaidMap/dovu_world", ImageFit.Cover)
                                .Size(MapWidth, MapHeight)
                                .At(0, 0)
                                .Named("Map")
                                .As(out m_Map)
                                .Holding(
                                    Group([
                                            .. PointPlaces.Select(
                                                (place, i) =>
                                                    (Piece)
                                                        Icon("raid_map_point", 40)
                                                            .At(place.X, place.Y)
                                                            .Named($"MapPoint{i}")
                                            ),
                                        ])
                                        .At(0, 0)
                                        .Named("Points")
                                        .As(out m_RootPoints)
                                )
                        )
                        .At(0, 0)
                        .Named("RootWait")
                        .As(out m_RootWait),
                    Blank(0, 0).At(0, 0).Named("RootMove").As(out m_RootMove),
                    Blank(0, 0).At(0, 0).Named("Center").As(out m_Center),
                    Icon("raid_map_target", 112).At(0, 0).Spin(6).Named("FXCircle").As(out m_FXCircle),
                    Widget.Of(m_Helicopter.Object).At(-6, 54),
                    Chip(
                            Icon("glyph_warning", 22).Tint(Palette.Warning),
                            Caption("ui_raid_map_signal").Bold().Tint(Palette.Text).With(out m_TypeFX)
                        )
                        .Pin(Anchor.TopLeft, Space.Small, Space.Small)
                )
                .FillBoth()
                .Named("RaidDovuCrashScrrenWorldMap")
        );
        foreach (var point in m_RootPoints.Children)
            m_MapPoints.Add(point);
        m_FXCircle.Active = false;
    }

    /// <summary>Flies the map to the point; a flight already under way runs to its end and this one is dropped.</summary>
    public void Move(int index)
    {
        if (!m_CanMove)
            return;
        m_CanMove = false;
        m_FXCircle.Active = false;
        m_RootMove.LocalPosition = m_MapPoints[index].LocalPosition + m_Map.LocalPosition;
        m_Map.SetParent(m_RootMove, keepWorldPose: true);
        StartRoutine(MoveRoutine());
        m_Helicopter.Direction(m_PrevIndex, index);
        m_PrevIndex = index;
    }

    IEnumerator MoveRoutine()
    {
        yield return Wait.EndOfFrame;
        Tween.LocalMove(m_RootMove, m_Center.LocalPosition, m_MoveDuration).Eased(m_EaseType).OnComplete(MoveFinished);
    }

    public void MoveFinished()
    {
        m_FXCircle.Active = true;
        m_Map.SetParent(m_RootWait, keepWorldPose: true);
        m_CanMove = true;
        m_TypeFX.ResetToBeginning();
    }
}
