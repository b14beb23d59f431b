namespace Game.Framework;

/// <summary>The data bus: the latest server replies, records kept for the run, and records kept across runs. All are shared, never copied.</summary>
public interface IDataManager
{
    /// <summary>Calls the observer with every later publication under the key; subscribing twice counts once.</summary>
    void Subscribe<TData>(string key, Action<TData> observer);

    /// <summary>Stops calling the observer.</summary>
    void Unsubscribe<TData>(string key, Action<TData> observer);

    /// <summary>Publishes a value: runs the key's pre-processor, stores the value and, unless it was already held, notifies.</summary>
    void SetObserverData<TData>(string key, TData data);

    /// <summary>The latest value published under the key, or null.</summary>
    TData? GetObserverData<TData>(string key);

    /// <summary>Stores a record for this run only.</summary>
    void SetRuntimeData<TData>(string key, TData data);

    /// <summary>The run's record under the key; a missing one is created when asked, else null.</summary>
    TData? GetRuntimeData<TData>(string key, bool create) where TData : new();

    /// <summary>The run's record under the key, created when missing.</summary>
    TData GetRuntimeData<TData>(string key) where TData : new();

    /// <summary>Stores a record that is written to disk at the next pause.</summary>
    void SaveData<TData>(string key, TData data);

    /// <summary>
    /// The persisted record under the key; a missing one is created when asked. What the file holds that is not a
    /// <typeparamref name="TData"/> is read as far as it goes, the rest as missing, and the file is kept aside.
    /// </summary>
    TData? LoadData<TData>(string key, bool create) where TData : new();

    /// <summary>The persisted record under the key, created when missing; null when the store holds null for it.</summary>
    TData? LoadData<TData>(string key) where TData : new();

    /// <summary>Sets the one callback that prepares each publication under the key before anyone sees it.</summary>
    void SetPreProcessing<TData>(string key, Action<TData>? preProcessor);
}
