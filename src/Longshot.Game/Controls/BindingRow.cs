using Longshot.Engine.Store;

namespace Longshot.Game.Controls;

/// <summary>One bindable action of a rig: what the controls screen calls it, its default and the store key of its binding.</summary>
public sealed record BindingRow(ControlAction Action, string Label, int Default, IntKey StoreKey);
