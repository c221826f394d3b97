using System.Numerics;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>A stretch of sidewalk (its centre on the pavement, its size along X and Z) that its wanderers keep to.</summary>
public sealed record WalkwayLayout(string Name, Vector3 Center, Vector2 Size, IReadOnlyList<WandererLayout> Wanderers)
{
    public bool Contains(Vector3 p, float margin = 0.01f)
        => MathF.Abs(p.X - Center.X) <= Size.X / 2f + margin && MathF.Abs(p.Z - Center.Z) <= Size.Y / 2f + margin;
}
