namespace Longshot.Game.Aim;

/// <summary>Breathing normally (full, or refilling after a breath let go early), holding, or out of breath.</summary>
public enum BreathState { Breathing, Holding, Spent }
