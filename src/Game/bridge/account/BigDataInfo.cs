namespace Game.Bridge;

/// <summary>A request for the cloud save; exactly one of its callbacks answers.</summary>
public sealed class BigDataInfo
{
    /// <summary>The fetch failed.</summary>
    public NullDelegate? Error;

    /// <summary>The local copy is current.</summary>
    public NullDelegate? UseLocal;

    /// <summary>The service's copy is newer and was downloaded.</summary>
    public DataDelegate? UseServer;

    /// <summary>An outcome without data.</summary>
    public delegate void NullDelegate();

    /// <summary>Receives the downloaded save.</summary>
    public delegate void DataDelegate(string data);
}
