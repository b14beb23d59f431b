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
        // Written beside and then put in place, so that a reader, or another run saving the same name, never meets half a picture.
        string writing = $"{file}.{Environment.ProcessId}.part";
        try
        {
            using (FileStream stream = File.Create(writing))
            {
                picture.SaveAsPng(stream, width, height);
            }

            File.Move(writing, file, overwrite: true);

            // Not only to the log: whoever asked for the picture looks at the console for it.
            Console.WriteLine($"Screenshot saved to {Path.GetFullPath(file)}");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot save the screenshot {file}: {failure.Message}");
            TryDelete(writing);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What is left is a stray part file beside the pictures, not a fault of the run.
        }
    }
}
