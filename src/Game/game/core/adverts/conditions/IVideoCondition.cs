namespace Game.Core;

/// <summary>One link of the chain that decides whether a rewarded video may be requested now.</summary>
public interface IVideoCondition
{
    /// <summary>Whether the request may go ahead.</summary>
    bool CanShow(ShowVideoContext context);

    /// <summary>Tells the condition that a video has closed.</summary>
    void OnVideoClosed();
}
