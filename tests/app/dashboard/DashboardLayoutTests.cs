/*
 * Starts the dashboard in four languages and checks that the two big captions differ from the
 * English and that no label overflows, before and during a countdown.
 */
namespace Farwind.App.Tests;

public sealed class DashboardLayoutTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fi-FI")]
    [InlineData("ru-RU")]
    [InlineData("ja-JP")]
    public void TheBigButtonsAreTranslatedAndFit(string locale)
    {
        using var app = TestApp.StartAtDashboard(locale);
        Assert.NotEqual("LAUNCH", app.Read("start/caption"));
        Assert.Empty(app.OverflowingLabels());

        app.StartCountdown();
        Assert.NotEqual("CANCEL", app.Read("cancel launch/caption"));
        Assert.Empty(app.OverflowingLabels());
    }
}
