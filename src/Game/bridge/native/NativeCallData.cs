namespace Game.Bridge;

/// <summary>Receives the parameter of a host reply.</summary>
public delegate void NativeCallBack(string param);

/// <summary>One callback registered under a reply name.</summary>
public sealed record NativeCallData(string Name, bool Once, int CallIndex, NativeCallBack? Callback);
