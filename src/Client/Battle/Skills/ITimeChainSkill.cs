namespace Quillane.Client.Battle;

/// <summary>A skill with a limit before it can be used again, counted in turns or seconds.</summary>
public interface ITimeChainSkill
{
    bool OnHold { get; }
    float Limit { get; }
    float Current { get; set; }
    float Remain { get; }
    void Update();
    void Clear();
    void Use();
}
