namespace Game.Core;

/// <summary>A start-up step that sits on the launch object.</summary>
public abstract class EngineBootstrap : Behaviour, IBootstrap
{
    public abstract void Bootstrap();
}
