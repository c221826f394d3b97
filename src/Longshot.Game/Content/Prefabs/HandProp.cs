namespace Longshot.Game.Content.Prefabs;

/// <summary>Something a man carries in his right hand for the story to read through the scope.</summary>
public enum HandProp { None, Detonator, Phone }
