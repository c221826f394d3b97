using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>A progress bar: its back, its fill (FillAmount 0..1) and, when asked, a percent label.</summary>
public sealed record ProgressBarParts(Image Back, Image Fill, Text? Percent);
