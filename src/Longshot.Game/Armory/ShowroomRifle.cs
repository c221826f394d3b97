using Longshot.Engine.Store;

namespace Longshot.Game.Armory;

/// <summary>One rifle of the showroom: its ownership key, buy-panel title, strip stop and icon name.</summary>
public sealed record ShowroomRifle(int Index, int CatalogueRifle, IntKey? OwnKey, string? BuyTitle, float ScrollTarget, string TriggerName);
