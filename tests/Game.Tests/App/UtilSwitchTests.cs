/*
 * Checks how Util settles its language and sound switch from the stored settings and the device's
 * system language. Each test prepares the device or the settings before it first touches
 * GetInstance, because that is where the values are taken up. Language 0 is Korean and 1 is
 * English.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class UtilSwitchTests
{
    [Fact]
    public void AJapaneseSystemGivesEnglishUntilALanguageButtonStoresKorean()
    {
        using var f = new SceneFixture(() => { });
        var device = new FixedDevice("Japanese");
        f.engine.services.device = device;

        Assert.Equal(1, Util.GetInstance.language);
        Assert.False(Util.GetInstance.IsKorean);
        // The system's own name is stored, not the language chosen from it: Japanese is kept
        // although the texts are English.
        Assert.Equal("Japanese", Settings.GetString("isKorean"));

        // Later starts read the stored name, whatever the system says by then.
        device.systemLanguage = "Korean";
        Restart(f);
        Assert.Equal(1, Util.GetInstance.language);

        Util.GetInstance.SetLanguage("Korean");
        Restart(f);
        Assert.Equal(0, Util.GetInstance.language);
        Assert.True(Util.GetInstance.IsKorean);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("On", true)]
    [InlineData("Off", false)]
    [InlineData("on", false)]
    [InlineData("Yes", false)]
    public void TheSoundSwitchIsOnOnlyForOn(string? stored, bool expected)
    {
        using var f = new SceneFixture(() => { });
        f.engine.services.device = new FixedDevice("English");
        if (stored is not null)
        {
            // Stored before the first GetInstance, so Util meets it as a value from an earlier
            // run.
            Settings.SetString("isSound", stored);
        }

        Assert.Equal(expected, Util.GetInstance.IsSoundOn);
        // Null and empty are replaced by On in the settings, while an unknown value such as Yes
        // stays as it was and merely counts as off.
        Assert.Equal(string.IsNullOrEmpty(stored) ? "On" : stored, Settings.GetString("isSound"));
    }

    [Fact]
    public void WithoutDeviceServicesTheLanguageIsEnglishAndNoErrorIsLogged()
    {
        using var f = new SceneFixture(() => { });

        Assert.Equal(1, Util.GetInstance.language);
        Assert.Equal("English", Settings.GetString("isKorean"));
        Assert.Empty(f.errors);
    }

    /// <summary>
    /// Imitates a new start of the game: with the old Utils destroyed, the next GetInstance has to
    /// take its language from the reopened settings rather than from a field still in memory.
    /// </summary>
    private static void Restart(SceneFixture f)
    {
        foreach (var util in EngineObject.FindObjectsOfType<Util>())
        {
            EngineObject.Destroy(util.gameObject);
        }
        f.Step();
        f.ReopenSettings();
    }
}
