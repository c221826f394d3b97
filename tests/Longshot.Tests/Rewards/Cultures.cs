using System.Globalization;

namespace Longshot.Tests.Rewards;

/// <summary>Runs a test body as if the machine spoke another language: the current culture of the test's thread, restored after.</summary>
public static class Cultures
{
    /// <summary>Dotted and dotless i, day-first dates, a non-Gregorian default calendar, another script; and a plain English one.</summary>
    public static readonly TheoryData<string> Tested = new() { "tr-TR", "de-DE", "ar-SA", "ja-JP", "en-US" };

    public static IDisposable Use(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        Assert.Equal(name, culture.Name);   // a machine without ICU would quietly hand back the invariant culture
        var (before, beforeUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        return new Restore(before, beforeUi);
    }

    private sealed class Restore(CultureInfo culture, CultureInfo ui) : IDisposable
    {
        public void Dispose()
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = ui;
        }
    }
}
