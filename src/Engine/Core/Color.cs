using System.Globalization;

namespace Engine;

/// <summary>A colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or an HTML colour name; white when it cannot.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        if (!text.StartsWith('#'))
        {
            var named = System.Drawing.Color.FromName(text.ToString());
            if (named.IsKnownColor)
            {
                color = new Color(named.R, named.G, named.B, named.A);
            }

            return named.IsKnownColor;
        }

        int digits = text.Length - 1;
        if (digits is not (3 or 4 or 6 or 8)
            || !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value))
        {
            return false;
        }

        int bits = digits > 4 ? 8 : 4;
        uint full = (1u << bits) - 1;
        if (digits is 3 or 6)
        {
            value = (value << bits) | full;
        }

        byte Channel(int position) => (byte)(((value >> (position * bits)) & full) * (255 / full));
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;
    }

    /// <summary>The colour a fraction <paramref name="t"/> of the way from one to the other.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        byte Mix(byte a, byte b) => ToByte(a + ((b - a) * t));
        return new Color(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));
    }

    /// <summary>This colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public Color Faded(float opacity) => this with { A = ToByte(A * opacity) };

    private static byte ToByte(float value) => (byte)Math.Clamp(value + 0.5f, 0f, 255f);
}
