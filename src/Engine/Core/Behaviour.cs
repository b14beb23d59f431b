using System.Collections;

namespace Engine;

/// <summary>A component that the engine calls every frame while its object is active.</summary>
public abstract class Behaviour : Component
{
    internal bool Started { get; set; }

    /// <summary>Starts a routine that lives no longer than this behaviour; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineScheduler.Start(this, steps);

    /// <summary>Stops a routine; none of its steps runs again.</summary>
    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>Called as the component is added.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called once, before the first tick.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called once per fixed step.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Called once per frame.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called once per frame, after every update, routine and animation.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called when the program loses (true) or regains (false) the player's attention.</summary>
    protected internal virtual void OnApplicationPause(bool pauseStatus)
    {
    }

    /// <summary>Called once as the program ends.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Called as the object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }
}
