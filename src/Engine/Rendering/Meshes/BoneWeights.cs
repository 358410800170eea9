namespace Quillane.Engine.Rendering;

/// <summary>Up to four bones that move a vertex, as indices into the mesh's bones. The weights add up to 1.</summary>
public readonly record struct BoneWeights(
    int Bone0,
    float Weight0 = 1,
    int Bone1 = 0,
    float Weight1 = 0,
    int Bone2 = 0,
    float Weight2 = 0,
    int Bone3 = 0,
    float Weight3 = 0
);
