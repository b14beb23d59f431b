namespace Game.Framework;

/// <summary>A start-up step that registers modules.</summary>
public interface IBootstrap
{
    void Bootstrap();
}
