using Raylib_cs;

namespace Longshot.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame as a PNG (before the buffers swap).</summary>
public static class Screenshot
{
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive(); // queued 2D draws are not on the screen until the batch is flushed
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            Console.Error.WriteLine($"longshot: the screenshot could not be written to '{path}'.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
