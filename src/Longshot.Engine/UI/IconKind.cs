namespace Longshot.Engine.UI;

/// <summary>Built-in icons drawn from primitives, the same everywhere (shapes in <see cref="IconShapes"/>).</summary>
public enum IconKind { None, Coin, Cash, Gold, Energy, Lock, Star, Check, Cross, Arrow, Gear, Play, Pause, Home, Restart, Crosshair, Spinner }
