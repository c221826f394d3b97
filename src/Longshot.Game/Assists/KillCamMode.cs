namespace Longshot.Game.Assists;

/// <summary>How the last target's shot is shown: the bullet camera at its own pace, faster, or not at all.</summary>
public enum KillCamMode { Normal = 0, Fast = 1, Off = 2 }
