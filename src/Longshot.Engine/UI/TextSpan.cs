using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// One piece of a laid-out line in one style. X and Y are the top-left of the piece, offsets from the
/// label's <see cref="RectTransform.Rect"/> position in reference units; a null colour means the label's colour.
/// </summary>
public readonly record struct TextSpan(string Text, Color? Color, bool Bold, float X, float Y, float Width);
