using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>One merged area as built: its world bounds, triangles, draws (one per look) and solids.</summary>
public sealed record City1AreaInfo(string Name, Bounds Bounds, int Triangles, int Draws, int Solids);
