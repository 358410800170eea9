namespace Quillane.Client.Battle;

/// <summary>A command that puts one request into the animator of the unit it is played on.</summary>
public interface IActorMotion
{
    IActor Actor { set; }
    void Play(IDamageActor actor);
    void Stop(IDamageActor actor);
}
