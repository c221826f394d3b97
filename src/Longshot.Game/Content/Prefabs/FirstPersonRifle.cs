namespace Longshot.Game.Content.Prefabs;

/// <summary>How one catalogue rifle handles in the first-person rig.</summary>
/// <param name="Magazine">Rounds in the magazine.</param>
/// <param name="ReloadStep">Rounds loaded per reload step: the magazine for a magazine reload, fewer for round by round.</param>
/// <param name="Reserve">Rounds carried besides the magazine.</param>
/// <param name="FireRate">Seconds between shots.</param>
/// <param name="Zoom">Magnification shown beside the slider.</param>
/// <param name="ZoomFov">The narrowest scoped view, degrees (the slider's top).</param>
/// <param name="ZoomSensitivity">Look sensitivity while scoped (3 is the unscoped rate).</param>
public sealed record FirstPersonRifle(string Name, int Magazine, int ReloadStep, int Reserve, float FireRate, float ReloadSeconds,
    bool Semi, bool Selectable, bool BurstAndAuto, float Spread, float KickUp, float KickSide, float Zoom, float ZoomFov, float ZoomSensitivity);
