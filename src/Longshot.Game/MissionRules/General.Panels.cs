using Longshot.Game.Shell;

namespace Longshot.Game.MissionRules;

// Pause, the in-mission settings and the rating prompt.
public sealed partial class General
{
    /// <summary>
    /// The pause panel: the world and the sound stop behind it. The panels leave the view as it was: its
    /// far plane pulled in to 10 m would leave only the ledge behind them, as if the view had swung down.
    /// </summary>
    public void PauseFunction()
    {
        Banner()?.ShowBanner();
        if (!FirstMission) Services.Promotion.ShowNew();
        Time.TimeScale = 0f;
        if (!IsPaused) volumeBeforePause = Runtime.Audio.Volume;
        Runtime.Audio.Volume = 0f;
        SetShown(pauseUi, true);
    }

    public void Resumefunction()
    {
        Banner()?.HideBanner();
        if (!FirstMission) Services.Promotion.Close();
        Time.TimeScale = 1f;
        Runtime.Audio.Pause = false;
        SetShown(pauseUi, false);
        // back to the player's own volume, not always full
        Runtime.Audio.Volume = volumeBeforePause;
    }

    private float volumeBeforePause = 1f;

    public bool IsPaused => IsShown(pauseUi);
    public bool IsSettingsOpen => IsShown(settingsUi);
    /// <summary>An end panel (completion or failure) is up.</summary>
    public bool IsEndPanelOpen => IsShown(completePanel) || IsShown(failedUi);

    public void LowQuality() => SetQuality(GeneralRules.LowQuality);
    public void MediumQuality() => SetQuality(GeneralRules.MediumQuality);
    public void HighQuality() => SetQuality(GeneralRules.HighQuality);

    private void SetQuality(int level)
    {
        MainMenuScript.qualityLevel = level;
        Store.Set(ProgressKeys.Quality, level);
    }

    public void IncreaseVolume()
    {
        var audio = Runtime.Audio;
        if (audio.Volume < 1f) audio.Volume += GeneralRules.VolumeStep;
    }

    public void DecreaseVolume()
    {
        var audio = Runtime.Audio;
        if (audio.Volume > 0f) audio.Volume -= GeneralRules.VolumeStep;
    }

    public void SettingsFunction()
    {
        Runtime.Audio.Pause = true;
        Time.TimeScale = 0f;
        SetShown(settingsUi, true);
    }

    public void SettingsClose()
    {
        Runtime.Audio.Pause = false;
        // opened from the pause panel, the world stays stopped behind it
        if (!IsPaused && !IsEndPanelOpen) Time.TimeScale = 1f;
        SetShown(settingsUi, false);
    }

    public void ZoomSoundPlay() => zoomSound?.PlayOneShot(zoomIn);

    // ---------------------------------------------------------------- rating prompt

    public void RateUsPanelTrue()
    {
        if (thisCanvas is not null) thisCanvas.SortingOrder = GeneralRules.RatePromptOrder;
        SetShown(rateUsPanel, true);
    }

    public void RateNow()
    {
        Store.Set(ProgressKeys.Rated, 1);
        StartSequence(CloseRatePrompt());
    }

    public void notRate()
    {
        StartSequence(CloseRatePrompt());
        if (thisCanvas is not null) thisCanvas.SortingOrder = GeneralRules.CanvasOrder;
    }

    public void OnStar1() => LowStars(1);
    public void OnStar2() => LowStars(2);
    public void OnStar3() => LowStars(3);
    public void OnStar4() => HighStars(4);
    public void OnStar5() => HighStars(5);

    private void LowStars(int count)
    {
        ShowStars(count);
        StartSequence(CloseRatePrompt());
        SetShown(rateReportButton, count == 3);
    }

    private void HighStars(int count)
    {
        ShowStars(count);
        SetShown(rateReportButton, false);
        SetShown(rateNoButton, true);
        SetShown(rateUsPanel, false);
        RateNow();
    }

    private void ShowStars(int count)
    {
        for (var i = 0; i < stars.Length; i++) SetShown(stars[i], i < count);
    }

    private IEnumerator<Engine.Core.Wait> CloseRatePrompt()
    {
        yield return Engine.Core.Wait.NextFrame;
        if (thisCanvas is not null) thisCanvas.SortingOrder = GeneralRules.CanvasOrder;
        SetShown(rateUsPanel, false);
    }
}
