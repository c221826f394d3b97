namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>Which campaign screen a preview opens on.</summary>
public enum CampaignView { ChapterChoice, Chapter1, Chapter2 }
