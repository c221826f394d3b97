using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>A stretch of text in one style, mark-up removed; a null colour means the label's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color, bool Bold);
