/*
 * Carries the mission's canvas, panels, labels and buttons from the code that builds them to the
 * level manager in one typed bundle. The init-only properties are filled in an object initializer,
 * and WireInto then copies each one to its field on General. Nothing is created, shown or hidden
 * here, so the objects arrive in whatever active state their builder left them. A new part needs
 * both a required property and an assignment in WireInto, and the compiler insists only on the
 * first.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>What the level manager references among the mission's panels, as the builder made them.</summary>
public sealed record MissionPanelParts
{
    /// <summary>
    /// Since the properties are required, leaving one out of the initializer is a compile error
    /// rather than a null reference found during play.
    /// </summary>
    public required Canvas ThisCanvas { get; init; }
    public required GameObject CompletePanel { get; init; }
    public required GameObject PauseUi { get; init; }
    public required GameObject FailedUi { get; init; }
    public required GameObject SettingsUi { get; init; }
    public required GameObject HeadShot { get; init; }
    public required Text BasicCash { get; init; }
    public required Text CashBonus { get; init; }
    public required Text CombinedCash { get; init; }
    public required Text XpLevel { get; init; }
    public required Image HeathFg { get; init; }
    public required GameObject BloodUi { get; init; }
    public required GameObject LoadingUi { get; init; }
    public required GameObject RateUsPanel { get; init; }
    public required GameObject[] Stars { get; init; }
    public required GameObject MissionPanel { get; init; }
    public required GameObject MissionStart { get; init; }
    public required Text MainObjective { get; init; }
    public required Text MissionDetails { get; init; }
    public required Text MissionName { get; init; }
    public required GameObject RateNoButton { get; init; }
    public required GameObject RateReportButton { get; init; }
    public required GameObject MissionFinishCanvas { get; init; }
    public required Text GunTryText { get; init; }
    public required GameObject SkipButton { get; init; }
    public required GameObject SkipPanelRef { get; init; }
    public required GameObject GpPanelRef { get; init; }

    /// <summary>Sets the level manager's panel fields to these parts.</summary>
    public void WireInto(General general)
    {
        // These are plain assignments, so calling this again with another set of parts replaces
        // the earlier ones. The failure window's cause label is not among them: BuildFailure puts
        // it straight into general.failReason.
        general.thisCanvas = ThisCanvas;
        general.completePanel = CompletePanel;
        general.pauseUi = PauseUi;
        general.failedUi = FailedUi;
        general.settingsUi = SettingsUi;
        general.headShot = HeadShot;
        general.basicCash = BasicCash;
        general.cashBonus = CashBonus;
        general.combinedCash = CombinedCash;
        general.xpLevel = XpLevel;
        general.heathFg = HeathFg;
        general.bloodUi = BloodUi;
        general.loadingUi = LoadingUi;
        general.rateUsPanel = RateUsPanel;
        // The spread gives the level manager a collection of its own over the same GameObjects, so
        // replacing an entry in one later does not alter the other.
        general.stars = [.. Stars];
        general.missionPanel = MissionPanel;
        general.missionStart = MissionStart;
        general.mainObjective = MainObjective;
        general.missionDetails = MissionDetails;
        general.missionName = MissionName;
        general.rateNoButton = RateNoButton;
        general.rateReportButton = RateReportButton;
        general.missionFinishCanvas = MissionFinishCanvas;
        general.gunTryText = GunTryText;
        general.skipButton = SkipButton;
        general.SkipPanelRef = SkipPanelRef;
        general.gpPanelRef = GpPanelRef;
    }
}
