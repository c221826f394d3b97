namespace Longshot.Engine.Services;

/// <summary>One promoted game of the cross-promotion widget.</summary>
public sealed record PromotedGame(string Name, string PackageId, string StoreLink, string PictureLink);
