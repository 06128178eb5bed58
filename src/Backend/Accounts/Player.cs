namespace Pellowick.Backend;

/// <summary>A logged-in account: its key in the database and its device id.</summary>
/// <param name="Id">The account's key.</param>
/// <param name="DeviceId">The device id it signed up with.</param>
internal readonly record struct Player(long Id, string DeviceId);
