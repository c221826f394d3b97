namespace Longshot.Engine.UI;

/// <summary>Where a partial fill starts. Default: left (horizontal), bottom (vertical), top (radial).</summary>
public enum FillOrigin { Default, Left, Right, Top, Bottom }
