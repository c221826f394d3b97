namespace Longshot.Game.Content.Ui;

/// <summary>One button of a popup.</summary>
public sealed record PopupButton(string Name, string Label, ButtonKind Kind, Action? OnClick = null);
