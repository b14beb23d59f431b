namespace Protocol.Crypto;

/// <summary>The keyed scrambling of the texts exchanged with the game server. It obscures; it is not encryption.</summary>
public interface ICrypto
{
    /// <summary>Turns plain text into scrambled text that can stand in a URL unescaped.</summary>
    string EncodeString(string input, string key);

    /// <summary>Turns scrambled text back into plain text.</summary>
    string DecodeString(string input, string key);
}
