namespace Protocol.Crypto;

/// <summary>The game server's cipher, <see cref="EDcodeString"/>, as a service.</summary>
public sealed class Crypto : ICrypto
{
    /// <inheritdoc/>
    public string EncodeString(string input, string key) => EDcodeString.EncodeString(input, key);

    /// <inheritdoc/>
    public string DecodeString(string input, string key) => EDcodeString.DecodeString(input, key);
}
