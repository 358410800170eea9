namespace Quillane.Client.Battle;

/// <summary>A skill that may not be used again until a limit of turns or seconds has passed.</summary>
public interface ITimeChainSkill
{
    /// <summary>True while the skill may not be chosen.</summary>
    bool OnHold { get; }

    float Limit { get; }

    /// <summary>What has passed of the limit; -1 while nothing is counting.</summary>
    float Current { get; set; }

    float Remain { get; }

    void Update();

    void Clear();

    void Use();
}
