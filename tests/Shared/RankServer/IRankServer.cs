namespace Pellowick.Tests.RankServer;

/// <summary>A rank server on loopback that a test's clients talk to, and that the test may stop and start again on the same address.</summary>
internal interface IRankServer : IDisposable
{
    /// <summary>Where the clients reach it.</summary>
    Uri address { get; }

    /// <summary>Stops it as a crash or a shutdown would: clients can no longer connect, and its sessions end.</summary>
    void Stop();

    /// <summary>Starts it again on the same address and data.</summary>
    void Start();
}
