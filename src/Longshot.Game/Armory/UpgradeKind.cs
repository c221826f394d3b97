using Longshot.Engine.Store;

namespace Longshot.Game.Armory;

/// <summary>One upgrade kind: its code, level key, the name of its icon and what a level does.</summary>
public sealed record UpgradeKind(int Code, string Name, IntKey LevelKey, string IconName, string Effect);
