namespace Longshot.Engine.UI;

/// <summary>Which way a slider or scrollbar grows, on screen.</summary>
public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }
