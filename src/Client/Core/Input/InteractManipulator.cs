namespace Quillane.Client.Core;

/// <summary>Lets the player tap 3D objects: a tap counts when the pointer goes down and comes up on the same one.</summary>
public abstract class InteractManipulator : MonoBase
{
    const float ExclusionDistance = 1000;

    public bool CanPick = true;

    /// <summary>The names of the layers that can be picked.</summary>
    public string[] m_LayerMasks = [];

    /// <summary>The names of the layers that block a pick when any camera sees them under the pointer.</summary>
    public string[] m_ExcludeLayerMasks = [];

    Camera? m_TargetCamera;

    /// <summary>The camera whose ray picks the objects.</summary>
    public Camera? TargetCamera
    {
        get => m_TargetCamera;
        set => m_TargetCamera = value;
    }

    /// <summary>The mouse counts as a finger, so every device gets the touch variant.</summary>
    public static InteractManipulator MakeManipulator(SceneObject interactObject) =>
        interactObject.Add<TouchManipulator>();

    public static bool HasHitAnyone(Vector2 touch, Camera camera, int layerMask) =>
        PhysicsWorld.Raycast(camera.ScreenRay(touch), out _, ExclusionDistance, layerMask);

    public static bool HasHitAnyone(Vector2 touch, Camera camera) =>
        PhysicsWorld.Raycast(camera.ScreenRay(touch), out _);

    public SceneObject? FillCandidateObjects(Vector2 touch) => OwnerOf(Pick(touch));

    /// <summary>Fires the object under the pointer if it is the candidate, and returns it either way.</summary>
    public SceneObject? ManipulateInteraction(Vector2 touch, SceneObject? candidate)
    {
        var collider = Pick(touch);
        var hit = OwnerOf(collider);
        if (hit == candidate)
            collider?.Get<IInteractor>()?.OnInteraction();
        return hit;
    }

    /// <summary>Follows one pointer through a fixed step. A press that ends while picking is suspended is dropped.</summary>
    protected void Track(Manipulation manipulation, TouchPhase phase, Vector2 position)
    {
        var mayPick = CanPick && SceneBase.Updater is not { HoldOn: true };
        if (phase == TouchPhase.Began && mayPick && !manipulation.Operated)
            (manipulation.Operated, manipulation.CandidateObject) = (true, FillCandidateObjects(position));
        else if (phase is TouchPhase.Ended or TouchPhase.Canceled && manipulation.Operated)
        {
            manipulation.Operated = false;
            if (phase == TouchPhase.Ended && mayPick)
                ManipulateInteraction(position, manipulation.CandidateObject);
        }
    }

    static SceneObject? OwnerOf(Collider? collider) => collider?.Body?.Object ?? collider?.Object;

    Collider? Pick(Vector2 touch)
    {
        var excluded = EngineExtensions.MakeLayerMask(m_ExcludeLayerMasks);
        // The camera rotator's surface lies behind every control of the battle display and stands for the field.
        var onWidget =
            EventCamera.Pick(touch).Target is { } target
            && target.Get<HitArea>() is not null
            && target.Get<CameraRotator>() is null
            && Layers.Contains(excluded, Layers.UI);
        if (onWidget || !TargetCamera.Exists() || Camera.All.Any(camera => HasHitAnyone(touch, camera, excluded)))
            return null;
        return PhysicsWorld.Raycast(
            TargetCamera.ScreenRay(touch),
            out var hit,
            mask: EngineExtensions.MakeLayerMask(m_LayerMasks)
        )
            ? hit.Collider
            : null;
    }

    /// <summary>One pointer's press, and what was under it.</summary>
    protected sealed class Manipulation
    {
        public bool Operated;
        public SceneObject? CandidateObject;
    }
}
