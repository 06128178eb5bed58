namespace Pellowick.Server;

/// <summary>One live session of the server: the service's own session, the device it belongs to and when it ends.</summary>
/// <param name="ServiceSession">The service's session token, which never leaves the server.</param>
/// <param name="DeviceId">The device logged in, which its request limit counts by.</param>
/// <param name="Expires">When the token stops being accepted unless refreshed.</param>
internal sealed record ServerSession(string ServiceSession, string DeviceId, DateTimeOffset Expires);
