/*
 * Checks two fallbacks of the environment: a locale that names no language gives null, and an
 * unusable frame rate gives the default.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class EnvironmentTests
{
    /// <summary>
    /// The language is what precedes the first separator, with outer blanks trimmed. "C.UTF-8" is
    /// thus reduced to "C" before it is rejected.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", "fr")]
    [InlineData("ru_RU", "ru")]
    [InlineData("en_US@euro", "en")]
    [InlineData("de:en", "de")]
    [InlineData(" es ", "es")]
    [InlineData("C.UTF-8", null)]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheDeviceLanguageComesFromTheLocaleAndSkipsThePlainCLocale(string? locale, string? language)
    {
        Assert.Equal(language, DesktopAppEnvironment.LanguageOfLocale(locale));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void AFrameRateOfNothingKeepsTimeMoving(int rate)
    {
        // A step of 1 / 0 would be infinite, and a negative rate would run time backwards.
        var time = new GameTime { TargetFrameRate = rate };
        Assert.Equal(GameTime.DefaultFrameRate, time.TargetFrameRate);
        Assert.True(float.IsFinite(time.DeltaTime) && time.DeltaTime > 0);
    }
}
