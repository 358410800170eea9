using System.Numerics;
using Quillane.Engine;

namespace Quillane.ContentBuilder.Figures;

/// <summary>The proportions of a two-legged skeleton, which stands facing +z with its arms held a little out.</summary>
/// <param name="Shoulder">The right shoulder joint.</param>
/// <param name="Hip">The right hip joint.</param>
sealed record Biped(Vector3 Shoulder, float UpperArm, float Forearm, Vector3 Hip, float HeadY)
{
    /// <summary>How far the arms are held from the vertical at rest, in degrees.</summary>
    public const float ArmSpread = 32;
    public const float AnkleY = 0.085f;

    /// <summary>From the wrist to the middle of the grip.</summary>
    public const float Palm = 0.05f;

    /// <summary>The one skeleton of heroines and limiters. Motions are written for it and scaled to any other.</summary>
    public static Biped Human { get; } = new(new(0.135f, 1.24f, 0), 0.225f, 0.205f, new(0.072f, 0.85f, 0), 1.35f);

    public static Vector3 ArmDirection(int side) => Quaternion.Euler(0, 0, side * ArmSpread).Rotate(Vector3.Down);

    /// <summary>The right arm's space: the origin is the shoulder, and the arm runs down the y axis.</summary>
    public Matrix4x4 ArmSpace =>
        Matrix4x4.CreateRotationZ(ArmSpread * Maths.ToRadians) * Matrix4x4.CreateTranslation(Shoulder);

    public float KneeY => (Hip.Y + AnkleY) / 2 + 0.01f;

    public Skeleton Build()
    {
        float trunk = Shoulder.Y - Hip.Y;
        var skeleton = new Skeleton()
            .Add("hips", Skeleton.Root, new(0, Hip.Y + trunk * 0.1f, 0))
            .Add("spine", "hips", new(0, Hip.Y + trunk * 0.36f, 0))
            .Add("chest", "spine", new(0, Hip.Y + trunk * 0.66f, 0))
            .Add("head", "chest", new(0, HeadY, 0));
        foreach (int side in (int[])[-1, 1])
        {
            string Of(string bone) => Skeleton.Sided(bone, side);
            Vector3 DownArm(float length) => Shoulder * new Vector3(side, 1, 1) + ArmDirection(side) * length;
            skeleton
                .Add(Of("arm"), "chest", DownArm(0))
                .Add(Of("forearm"), Of("arm"), DownArm(UpperArm))
                .Add(Of("weapon"), Of("forearm"), DownArm(UpperArm + Forearm + Palm))
                .Add(Of("thigh"), "hips", new(side * Hip.X, Hip.Y, 0))
                .Add(Of("shin"), Of("thigh"), new(side * Hip.X, KneeY, 0))
                .Add(Of("foot"), Of("shin"), new(side * Hip.X, AnkleY, 0));
        }
        return skeleton;
    }
}
