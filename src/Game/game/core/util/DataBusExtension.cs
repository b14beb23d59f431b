namespace Game.Core;

/// <summary>Reads server replies off the data bus.</summary>
public static class DataBusExtension
{
    /// <summary>The latest reply of a message type; null when there is none or it is a refusal.</summary>
    public static T? GetAccepted<T>(this IDataManager data, string messageType)
        where T : BaseNetReceiveData => data.GetObserverData<T>(messageType) is { error: 0 } reply ? reply : null;
}
