namespace Protocol.Crypto;

/// <summary>A compressed text would expand beyond the length its reader allows.</summary>
public sealed class ExpansionLimitException() : FormatException("The compressed text expands beyond the limit.");
