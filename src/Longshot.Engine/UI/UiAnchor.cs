namespace Longshot.Engine.UI;

/// <summary>Common anchor points of a parent rectangle.</summary>
public enum UiAnchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
