/*
 * Damages a valid deployment file 3000 times and checks that each result still gives settings a
 * desktop host can be built from. Every case overwrites the same file in a temporary folder, reads
 * it back and creates the host, so an exception in any step fails the test.
 */
using System.Text;
using Pellowick.Content;
using Pellowick.Platform;
using Pellowick.Tests.Shared;

namespace Pellowick.Game.Tests.Fuzz;

public sealed class DeploymentFileFuzzTests
{
    private const string GOOD = """
        { "bannerHeight": 90, "rewardMessageTarget": "SlicerManGameManager",
          "MoneyRankIcecreamShop": "8b388ec0-f163-4804-b028-b9d0658d9cf1", "StageRankSlicerMan": "d74c08b5-5927-486f-8c34-f063772be3ee" }
        """;

    [Fact]
    public void ADamagedDeploymentFileGivesSettingsAHostCanStartWith()
    {
        var folder = Directory.CreateTempSubdirectory("pellowick-deployment-").FullName;
        try
        {
            FuzzRun.Cases(3000, seed: 2026, (mutator, _) =>
            {
                File.WriteAllBytes(Path.Combine(folder, DeploymentFile.FILE_NAME), Encoding.UTF8.GetBytes(mutator.Mutate(GOOD)));
                var settings = DeploymentFile.Read(folder);
                var host = new DesktopNativeHost(settings, SceneCatalog.GameScenes());
                Assert.True(host.bannerHeight >= 0);
                // The key itself may be damaged; the default given here must then come back
                // instead of null.
                Assert.NotNull(settings.GetString("MoneyRankIcecreamShop", "default"));
            });
        }
        finally
        {
            // Runs after a failed case too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
