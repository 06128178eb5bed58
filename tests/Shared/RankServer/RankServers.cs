namespace Pellowick.Tests.RankServer;

/// <summary>The rank server the client tests run against, on its own data folder.</summary>
internal static class RankServers
{
    /// <summary>The real server, running and keeping its data in the folder.</summary>
    public static IRankServer Start(string dataFolder) => new ServedRankServer(dataFolder);
}
