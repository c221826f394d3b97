namespace Longshot.Engine.UI;

/// <summary>One laid-out line: its spans are Text.Spans[FirstSpan .. FirstSpan + SpanCount); offsets from the rect's top-left.</summary>
public readonly record struct TextLine(int FirstSpan, int SpanCount, float X, float Y, float Width, float Height);
