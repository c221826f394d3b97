namespace Longshot.Game.Content.Ui;

/// <summary>The four type sizes at the 1280×720 reference; nothing smaller is used.</summary>
public static class FontSizes
{
    public const int Title = 48;
    public const int Heading = 32;
    public const int Body = 24;
    public const int Small = 18;
    /// <summary>The game's name on the title art; no other text is this large.</summary>
    public const int Logo = 104;
}
