namespace Longshot.Engine.Services;

/// <summary>Receives an advertisement event and an error object (empty message when there is none).</summary>
public delegate void AdListener(AdEvent evt, AdError error);
