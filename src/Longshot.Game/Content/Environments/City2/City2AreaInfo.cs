using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>One merged area of the old town as built: its world bounds, triangles, draws (one per look) and solids.</summary>
public sealed record City2AreaInfo(string Name, Bounds Bounds, int Triangles, int Draws, int Solids);
