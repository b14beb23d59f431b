using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Log = Engine.Log;

namespace Desktop;

/// <summary>Saves what has been drawn.</summary>
internal static class Screenshot
{
    /// <summary>Writes the back buffer as a PNG; false, with a log line, when the file cannot be written.</summary>
    public static bool Save(GraphicsDevice device, string file)
    {
        int width = device.PresentationParameters.BackBufferWidth;
        int height = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        device.GetBackBufferData(pixels);
        foreach (ref Color pixel in pixels.AsSpan())
        {
            pixel.A = 255;
        }

        using var picture = new Texture2D(device, width, height);
        picture.SetData(pixels);
        try
        {
            using FileStream stream = File.Create(file);
            picture.SaveAsPng(stream, width, height);

            // Not only to the log: whoever asked for the picture looks at the console for it.
            Console.WriteLine($"Screenshot saved to {Path.GetFullPath(file)}");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the screenshot {file}: {failure.Message}");
            return false;
        }
    }
}
