/*
 * Covers what the desktop platform reads from its data folder: the device id with its backup in
 * the settings, the language name, and the deployment file that sets the banner, the reward target
 * and the backend. Each id test builds new DesktopDeviceServices objects over the same folder,
 * which stands for a later start of the program. ReopenSettings between them checks that the
 * backup outlives the settings object in memory. Log lines and errors are counted too, since a
 * recovery must report itself once and a normal start not at all.
 */
using System.Globalization;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.App;

public class DesktopServicesTests
{
    /// <summary>
    /// Names understood by Damage; deleted has no case there, because the removal at its start is
    /// already the whole damage.
    /// </summary>
    public static TheoryData<string> IdFileDamages => new() { "garbage", "empty", "a folder", "deleted" };

    [Fact]
    public void TheDeviceIdIsMadeOnceAndKeptOwnerOnlyInTheDataFolderAndTheSettings()
    {
        using var f = new SceneFixture(() => { });
        var id = new DesktopDeviceServices(f.dataDirectory, f.engine.settings).deviceUniqueIdentifier;

        // The D format is 36 characters with hyphens. The account's nickname takes 15 characters
        // from position 5, so anything under 20 would break it.
        Assert.True(id.Length >= 20 && Guid.TryParseExact(id, "D", out _));
        // No settings are passed, so the id can come only from the file.
        Assert.Equal(id, new DesktopDeviceServices(f.dataDirectory).deviceUniqueIdentifier);
        Assert.Equal(id, File.ReadAllText(IdPath(f)));
        Assert.Equal(id, f.engine.settings!.GetString(DesktopDeviceServices.BACKUP_KEY));
        if (!OperatingSystem.IsWindows())
        {
            // Windows has no Unix file modes and the call throws there, hence the check around it.
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(IdPath(f)));
        }
        // Another folder without settings shares nothing with the first, so it gets an id of its
        // own.
        Assert.NotEqual(id, new DesktopDeviceServices(Path.Combine(f.dataDirectory, "other")).deviceUniqueIdentifier);
        Assert.Empty(f.lines);
    }

    [Theory]
    [MemberData(nameof(IdFileDamages))]
    public void ADamagedOrLostIdFileIsRestoredFromTheBackupAndKeptAside(string damage)
    {
        using var f = new SceneFixture(() => { });
        var id = new DesktopDeviceServices(f.dataDirectory, f.engine.settings).deviceUniqueIdentifier;
        Damage(IdPath(f), damage);

        Assert.Equal(id, new DesktopDeviceServices(f.dataDirectory, f.engine.settings).deviceUniqueIdentifier);
        // Reading once more after reopening shows that the restore left both the file and the
        // stored settings in order.
        f.ReopenSettings();
        Assert.Equal(id, new DesktopDeviceServices(f.dataDirectory, f.engine.settings).deviceUniqueIdentifier);

        Assert.Equal(id, File.ReadAllText(IdPath(f)));
        // A deleted file leaves nothing to set aside. File system entries are counted, not files,
        // because in one case the damaged item is a folder.
        Assert.Equal(damage == "deleted" ? 0 : 1, Directory.GetFileSystemEntries(f.dataDirectory, DesktopDeviceServices.ID_FILE + ".broken-*").Length);
        Assert.Empty(f.errors);
        // One line for three starts: only the start that found the damage reports it, and as no
        // error.
        Assert.Contains("restored from its backup", Assert.Single(f.lines));
    }

    [Theory]
    [MemberData(nameof(IdFileDamages))]
    public void ADamagedIdFileWithoutBackupGivesOneNewIdThatLaterStartsKeep(string damage)
    {
        using var f = new SceneFixture(() => { });
        Damage(IdPath(f), damage);

        var made = new DesktopDeviceServices(f.dataDirectory, f.engine.settings).deviceUniqueIdentifier;
        f.ReopenSettings();

        Assert.True(Guid.TryParseExact(made, "D", out _));
        Assert.Equal(made, new DesktopDeviceServices(f.dataDirectory, f.engine.settings).deviceUniqueIdentifier);
        Assert.Equal(made, new DesktopDeviceServices(f.dataDirectory).deviceUniqueIdentifier);
        // With no backup, a deleted file looks just like a first start and is no error, while the
        // other damages mean an id was lost and give one.
        Assert.Equal(damage == "deleted" ? 0 : 1, f.errors.Count);
        Assert.Equal(f.errors.Count, f.lines.Count);
    }

    private static string IdPath(SceneFixture f) => Path.Combine(f.dataDirectory, DesktopDeviceServices.ID_FILE);

    private static void Damage(string path, string damage)
    {
        // Clears the name first, since a folder cannot be created where a file stands. A file that
        // is not there is no error, which the test without a backup relies on.
        File.Delete(path);
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(path, "half an id 6b1f-");
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
        }
    }

    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("ko", "Korean")]
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("zh-Hans-CN", "Chinese")]
    [InlineData("", "English")]
    public void TheSystemLanguageIsTheEnglishNameOfTheCulturesLanguage(string culture, string expected)
    {
        // The language is named without script or region, so zh-Hans-CN gives Chinese. The empty
        // name is the invariant culture and counts as English.
        var device = new DesktopDeviceServices(Path.GetTempPath(), culture: CultureInfo.GetCultureInfo(culture));
        Assert.Equal(expected, device.systemLanguage);
    }

    [Fact]
    public void TheDeploymentFileSetsTheBannerAndTheRewardTarget()
    {
        using var f = new SceneFixture(() => { });
        // The nested object is a key the host has no use for; it must not stop the other two from
        // being read.
        File.WriteAllText(Path.Combine(f.dataDirectory, DeploymentFile.FILE_NAME),
            """{ "bannerHeight": 120, "rewardMessageTarget": "Hero", "nested": { "a": 1 } }""");

        var host = new DesktopNativeHost(DeploymentFile.Read(f.dataDirectory), []);

        Assert.Equal(120, host.CallInt(AndroidManager.BANNER_HEIGHT_METHOD));
        Assert.Equal("Hero", host.rewardTarget);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void ABrokenDeploymentFileGivesTheDefaultsAndOneError()
    {
        using var f = new SceneFixture(() => { });
        // The text breaks off before its value, so it cannot be parsed and both settings fall back
        // together.
        File.WriteAllText(Path.Combine(f.dataDirectory, DeploymentFile.FILE_NAME), "{ bannerHeight: ");

        var host = new DesktopNativeHost(DeploymentFile.Read(f.dataDirectory), []);

        Assert.Equal(0, host.bannerHeight);
        Assert.Equal(DesktopNativeHost.DEFAULT_REWARD_TARGET, host.rewardTarget);
        Assert.Single(f.errors);
    }

    /// <summary>
    /// Plain http is accepted for the local machine only and other hosts need https. Whatever else
    /// is given falls back to the embedded service with one error.
    /// </summary>
    [Theory]
    [InlineData(null, "embedded")]
    [InlineData("embedded", "embedded")]
    [InlineData("http://127.0.0.1:5280", "server")]
    [InlineData("http://localhost:5280", "server")]
    [InlineData("https://ranks.example.org/pellowick/", "server")]
    [InlineData("http://ranks.example.org", "embedded, one error")]
    [InlineData("ftp://ranks.example.org", "embedded, one error")]
    [InlineData("ranks.example.org:5280", "embedded, one error")]
    [InlineData("file:///etc/passwd", "embedded, one error")]
    [InlineData("http//kid:secret@ranks.example.org", "embedded, one error")]
    public void TheDeploymentsBackendSettingPicksTheEmbeddedServiceOrARankServer(string? setting, string picked)
    {
        using var f = new SceneFixture(() => { });
        // With null no file is written at all, so the case also shows that an absent deployment
        // file is no error.
        if (setting is not null)
        {
            File.WriteAllText(Path.Combine(f.dataDirectory, DeploymentFile.FILE_NAME), $$"""{ "backend": "{{setting}}" }""");
        }

        AppServices.Install(f.engine, f.dataDirectory, new InlineBackendWorker());

        Assert.IsType(picked == "server" ? typeof(HttpBackendClient) : typeof(EmbeddedBackendClient), f.engine.services.backend);
        Assert.Equal(picked.EndsWith("one error", StringComparison.Ordinal) ? 1 : 0, f.errors.Count);
        // One setting carries a password, so the error must not repeat the text it rejects.
        Assert.All(f.lines, line => Assert.DoesNotContain("secret", line));
        (f.engine.services.backend as IDisposable)?.Dispose();
    }
}
