namespace Longshot.Game.Assists;

/// <summary>The rifle the first city is played with: the scope on the slider rig, or the first-person rifle.</summary>
public enum RigScheme { Scope = 0, FirstPerson = 1 }
