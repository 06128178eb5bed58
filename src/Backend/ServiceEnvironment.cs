namespace Pellowick.Backend;

/// <summary>What the service runs with besides its folder: the clock the sign-up limit counts in, and the password derivation (PBKDF2 when null).</summary>
/// <param name="Time">The clock of the sign-up limit.</param>
/// <param name="Derive">The password derivation, or null for PBKDF2.</param>
internal sealed record ServiceEnvironment(TimeProvider Time, Func<string, byte[], int, byte[]>? Derive);
