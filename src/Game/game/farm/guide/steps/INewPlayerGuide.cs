namespace Game.Farm;

/// <summary>One step of the new-player tutorial, as its driver sees it.</summary>
public interface INewPlayerGuide
{
    void OnEnter();

    void OnExit();

    bool IsCompleted();
}
