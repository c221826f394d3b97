using Longshot.Desktop.CommandLine;

namespace Longshot.Desktop.Hosting;

/// <summary>A window's place and size in screen pixels.</summary>
public readonly record struct WindowGeometry(int X, int Y, int Width, int Height)
{
    /// <summary>A stored size worth restoring: at least the smallest window, and its title bar on the screen.</summary>
    public bool FitsOn(WindowGeometry screen)
        => Width >= WindowSize.MinWidth && Height >= WindowSize.MinHeight && Width <= screen.Width && Height <= screen.Height
            && X >= screen.X && Y >= screen.Y && X + Width <= screen.X + screen.Width && Y + Height <= screen.Y + screen.Height;
}
