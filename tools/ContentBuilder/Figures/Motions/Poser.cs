/*
 * Solves one pose on one skeleton, giving local rotations and the body's position. Creature reads
 * channels as angles, while Upright works outwards from the hips and lets Reach bend arms and legs
 * towards their targets. RotationOf and PositionOf walk up the parents through Rotations as they
 * stand at that moment, so a parent must be final before its children are set or measured. The
 * root counts as unturned here.
 */
using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>Turns a pose's channels into the local rotation of every bone.</summary>
sealed class Poser
{
    readonly Skeleton _bones;
    readonly Pose _pose;

    Poser(Skeleton bones, Pose pose)
    {
        (_bones, _pose) = (bones, pose);
        Rotations = [.. bones.Nodes.Select(_ => Quaternion.Identity)];
    }

    public Quaternion[] Rotations { get; }

    /// <summary>Where the second bone, which carries the whole body, is under the root.</summary>
    public Vector3 BodyPosition { get; private set; }

    /// <summary>A creature's channels are its bones' angles; "wing" turns both "wing_r" and, mirrored, "wing_l".</summary>
    public static Poser Creature(Skeleton bones, Pose pose)
    {
        var poser = new Poser(bones, pose) { BodyPosition = bones.Nodes[1].Position + pose["hips"] };
        foreach (var (index, node) in bones.Nodes.Index())
        {
            // The shared channel adds to the bone's own: "wing" 0 0 30 with "wing_l" 0 0 10 turns
            // wing_r by 30 about z and wing_l by -20.
            var paired = node.Name switch
            {
                [.. var both, '_', 'r'] => pose[both],
                [.. var both, '_', 'l'] => pose[both] * new Vector3(1, -1, -1),
                _ => default,
            };
            poser.Rotations[index] = Quaternion.Euler(pose[node.Name] + paired);
        }
        return poser;
    }

    /// <summary>A biped's channels say where hands and feet are; elbows and knees follow.</summary>
    public static Poser Upright(Skeleton bones, Biped build, Pose pose)
    {
        // Clips are written for human proportions; steps and hip movement shrink or grow with the
        // height of the hip, and hand offsets with the length of the arm.
        float legs = build.Hip.Y / Biped.Human.Hip.Y;
        float arms = (build.UpperArm + build.Forearm) / (Biped.Human.UpperArm + Biped.Human.Forearm);
        var poser = new Poser(bones, pose) { BodyPosition = bones["hips"] + pose["hips"] * legs };
        poser.Set("hips", pose.Turn("twist"));
        // Local angles, half to each bone, so that a bend of 30 degrees is shared as 15 and 15.
        poser.Rotations[bones.IndexOf("spine")] = poser.Rotations[bones.IndexOf("chest")] = Quaternion.Euler(
            pose["chest"] / 2
        );
        // Set works in the root's space, so the head keeps its written direction however the chest
        // leans.
        poser.Set("head", pose.Turn("head"));

        var shoulders = (poser.PositionOf("arm_l") + poser.PositionOf("arm_r")) / 2;
        // Moves the hands apart by most of the shoulder width that the arm scale does not explain;
        // zero for a human build.
        var broader = new Vector3((build.Shoulder.X - Biped.Human.Shoulder.X * arms) * 0.8f, 0, 0);
        // The right arm goes first, because the left hand's place on the weapon is measured from
        // weapon_r.
        poser.PlaceArm(1, shoulders + pose["right"] * arms + broader, pose.Turn("raim"));
        var grip = pose["grip"];
        // A point fixed to the weapon, with grip's Y and Z measured along the weapon's own axes.
        // Grip's X blends the left hand towards it: 0 leaves the hand free, 1 puts it on the
        // weapon.
        var onWeapon = poser.PositionOf("weapon_r") + pose.Turn("raim").Rotate(new(0, grip.Y, grip.Z));
        poser.PlaceArm(
            -1,
            Vector3.Lerp(shoulders + pose["left"] * arms - broader, onWeapon, grip.X),
            pose.Turn("laim")
        );

        poser.PlaceLeg(1, pose["rfoot"] * legs, pose["toes"].X);
        poser.PlaceLeg(-1, pose["lfoot"] * legs, pose["toes"].Y);
        return poser;
    }

    /// <summary>A bone's rotation in the root's space.</summary>
    public Quaternion RotationOf(string bone) => RotationOf(_bones.IndexOf(bone));

    public Vector3 PositionOf(string bone) => PositionOf(_bones.IndexOf(bone));

    /// <summary>Gives a bone a rotation in the root's space.</summary>
    public void Set(string bone, Quaternion rotation)
    {
        int index = _bones.IndexOf(bone);
        // Stored relative to the parent as it is now; turning the parent afterwards would carry
        // this bone along.
        Rotations[index] = Quaternion.Inverse(RotationOf(_bones.Nodes[index].Parent)) * rotation;
    }

    Quaternion RotationOf(int index) =>
        index == 0 ? Quaternion.Identity : RotationOf(_bones.Nodes[index].Parent) * Rotations[index];

    Vector3 PositionOf(int index)
    {
        if (index == 1)
            return BodyPosition;
        int parent = _bones.Nodes[index].Parent;
        // Rest positions are in the root's space, so their difference is the bone's offset, which
        // the parent's rotation then turns.
        return PositionOf(parent)
            + RotationOf(parent).Rotate(_bones.Nodes[index].Position - _bones.Nodes[parent].Position);
    }

    void PlaceArm(int side, Vector3 hand, Quaternion aim)
    {
        string weapon = Skeleton.Sided("weapon", side);
        // The elbow points outwards, down and behind, and follows the chest.
        var elbow = RotationOf("chest").Rotate(new Vector3(side * 0.65f, -0.55f, -0.55f));
        Reach(Skeleton.Sided("arm", side), Skeleton.Sided("forearm", side), weapon, hand, elbow, Vector3.Back);
        Set(weapon, aim);
    }

    void PlaceLeg(int side, Vector3 step, float toeDown)
    {
        string foot = Skeleton.Sided("foot", side);
        // Feet follow 0.7 of the hips' twist and splay outwards. A step of 0.1 to the side adds 9
        // degrees to the constant 6, so untwisted feet stand at 15 and -15.
        float yaw = _pose["twist"].Y * 0.7f + side * (6 + step.X * 90);
        var knee = Quaternion.Euler(-12, yaw, 0).Rotate(Vector3.Forward);
        Reach(
            Skeleton.Sided("thigh", side),
            Skeleton.Sided("shin", side),
            foot,
            _bones[foot] + step * new Vector3(side, 1, 1),
            knee,
            Vector3.Forward
        );
        // Set after Reach and in the root's space, so the shin's slant does not tilt the foot.
        Set(foot, Quaternion.Euler(toeDown, yaw, 0));
    }

    /// <summary>Bends a two-bone limb so that its end is at the target and its joint points towards <paramref name="bend"/>.</summary>
    void Reach(string upper, string lower, string end, Vector3 target, Vector3 bend, Vector3 restBend)
    {
        float a = Vector3.Distance(_bones[upper], _bones[lower]);
        float b = Vector3.Distance(_bones[lower], _bones[end]);
        var toTarget = target - PositionOf(upper);
        var axis = toTarget.Normalized;
        // Never zero, as it is divided by below, and never quite straight, so the joint keeps a
        // side to bend to. A target out of reach is only pointed at.
        float distance = Maths.Clamp(toTarget.Length(), (a + b) * 0.25f, (a + b) * 0.999f);
        var hinge = Vector3.Cross(axis, bend).Normalized;
        // The law of cosines: with both bones 0.3 long and a distance of 0.48, the joint lies 0.24
        // along the axis and 0.18 off it.
        float along = (a * a - b * b + distance * distance) / (2 * distance);
        var joint = axis * along + Vector3.Cross(hinge, axis) * MathF.Sqrt(Math.Max(0, a * a - along * along));

        // Takes away the direction that the upper bone has at rest, so a limb in its rest
        // direction gets no turn. The lower bone shares it, which suits limbs that are straight at
        // rest.
        var fromRest = Quaternion.Inverse(Quaternion.Looking(_bones[lower] - _bones[upper], restBend));
        Set(upper, Quaternion.Looking(joint, Vector3.Cross(hinge, joint)) * fromRest);
        Set(
            lower,
            Quaternion.Looking(axis * distance - joint, Vector3.Cross(hinge, axis * distance - joint)) * fromRest
        );
    }
}
