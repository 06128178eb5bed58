using System.Globalization;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.App;

public class DesktopServicesTests
{
    [Fact]
    public void TheDeviceIdIsMadeOnceAndKeptInTheDataFolder()
    {
        using var f = new SceneFixture(() => { });
        var id = new DesktopDeviceServices(f.dataDirectory).deviceUniqueIdentifier;

        Assert.True(id.Length >= 20 && Guid.TryParseExact(id, "D", out _));
        Assert.Equal(id, new DesktopDeviceServices(f.dataDirectory).deviceUniqueIdentifier);
        Assert.Equal(id, File.ReadAllText(Path.Combine(f.dataDirectory, DesktopDeviceServices.ID_FILE)));

        var other = Path.Combine(f.dataDirectory, "other");
        Assert.NotEqual(id, new DesktopDeviceServices(other).deviceUniqueIdentifier);

        File.WriteAllText(Path.Combine(other, DesktopDeviceServices.ID_FILE), "half an id");
        var remade = new DesktopDeviceServices(other).deviceUniqueIdentifier;
        Assert.True(Guid.TryParseExact(remade, "D", out _));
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
        var device = new DesktopDeviceServices(Path.GetTempPath(), CultureInfo.GetCultureInfo(culture));
        Assert.Equal(expected, device.systemLanguage);
    }

    [Fact]
    public void TheDeploymentFileSetsTheBannerAndTheRewardTarget()
    {
        using var f = new SceneFixture(() => { });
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
        File.WriteAllText(Path.Combine(f.dataDirectory, DeploymentFile.FILE_NAME), "{ bannerHeight: ");

        var host = new DesktopNativeHost(DeploymentFile.Read(f.dataDirectory), []);

        Assert.Equal(0, host.bannerHeight);
        Assert.Equal(DesktopNativeHost.DEFAULT_REWARD_TARGET, host.rewardTarget);
        Assert.Single(f.errors);
    }
}
